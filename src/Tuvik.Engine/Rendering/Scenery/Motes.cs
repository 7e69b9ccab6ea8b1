namespace Tuvik.Engine.Rendering.Scenery;

/// <summary>
/// An endless field of drifting things: stars, clouds, leaves, embers. Where each one is follows from its cell and the
/// time, so the field keeps no state and costs nothing when nobody looks.
/// </summary>
public sealed class Motes : Renderer
{
    public Sprite[] sprites = [];

    /// <summary>The size of the cells, each of which holds one mote.</summary>
    public Vector2 spacing = new(4);

    /// <summary>The least and the greatest scale.</summary>
    public Vector2 sizes = Vector2.One;

    /// <summary>The lowest and the highest level of the field, above the entity.</summary>
    public Vector2 levels = new(float.MinValue, float.MaxValue);

    /// <summary>Units a second.</summary>
    public Vector2 velocity;

    /// <summary>How far each strays from its course, in units.</summary>
    public float wander;

    /// <summary>The most degrees a second that each turns, one way or the other.</summary>
    public float spin;

    /// <summary>How far each dims once a period: 1 is to nothing, and far more leaves only a brief flash.</summary>
    public float twinkle;

    /// <summary>About the seconds of one twinkle, and of half a wandering.</summary>
    public float period = 3;

    public Color color = Color.White;

    public Blend blend;

    private int seed;
    private float reach;

    protected internal override void Check(ContentCheck check) =>
        check.Require(sprites.Length > 0 && spacing.X > 0 && spacing.Y > 0, this, "it needs sprites and a spacing above 0");

    protected internal override void Start()
    {
        seed = Lot.SeedOf(Stage.Current.SceneName + Entity.Name);
        reach = wander + sizes.Y * sprites.Max(sprite => Vector2.Max(-sprite.Bounds.Min, sprite.Bounds.Max).Length());
    }

    protected internal override void Preload(DrawList list)
    {
        foreach (var sprite in sprites)
        {
            list.Preload(sprite, Matrix3x2.CreateScale(sizes.Y));
        }
    }

    protected internal override void Draw(DrawList list)
    {
        list.Blend = blend;
        var time = Display.Current.DrawnTime;

        // Whole cells of the drift go into the cells' numbers, which keeps positions small after hours of play.
        var (columnsGone, rowsGone) = ((int)(velocity.X * time / spacing.X), (int)(velocity.Y * time / spacing.Y));
        var drift = new Vector2((float)(velocity.X * time % spacing.X), (float)(velocity.Y * time % spacing.Y));
        var origin = DrawnMatrix.Translation;
        foreach (var (x, y) in CellRange.Covering(list.View.Grown(reach), origin + drift, spacing))
        {
            var lot = new Lot(x - columnsGone, y - rowsGone, seed);
            var place = drift + new Vector2(x + lot.Next(), y + lot.Next()) * spacing;
            if (place.Y >= levels.X && place.Y <= levels.Y)
            {
                DrawMote(list, lot, origin + place, time);
            }
        }
    }

    private void DrawMote(DrawList list, Lot lot, Vector2 place, double time)
    {
        var phase = Math.Tau * (lot.Next() * 12 + time / (period * lot.Between(0.7f, 1.3f)));
        var stray = new Vector2((float)Math.Sin(phase / 2), (float)Math.Cos(phase / 3)) * wander;
        var turns = spin == 0 ? 0 : lot.Next() + time * spin * lot.Between(0.5f, 1) * lot.Sign() / 360;
        var light = 1 - twinkle * (1 - (float)Math.Cos(phase)) / 2;
        var matrix =
            Matrix3x2.CreateScale(lot.Between(sizes.X, sizes.Y)) * Matrix3x2.CreateRotation((float)(turns % 1 * Math.Tau));
        matrix.Translation = place + stray;
        list.Draw(lot.Among(sprites), matrix, color with { A = color.A * light });
    }
}
