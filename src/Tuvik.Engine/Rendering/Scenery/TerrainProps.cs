namespace Tuvik.Engine.Rendering.Scenery;

/// <summary>Scatters plants and things over terrain, each only where there is room for it.</summary>
public sealed class TerrainProps : Renderer
{
    private const float SwaysPerSecond = 0.35f;

    public TerrainRenderer terrain = null!;

    public Footing footing;

    /// <summary>Each has its origin where it meets the ground. Name one twice to see it twice as often.</summary>
    public Sprite[] sprites = [];

    /// <summary>The share of the suitable cells that get one.</summary>
    public float chance = 0.3f;

    /// <summary>How far they lean in the wind, as a share of their height.</summary>
    public float sway;

    private int seed;
    private float reach;

    protected internal override void Check(ContentCheck check) => check.Require(sprites.Length > 0, this, "it has no sprites");

    protected internal override void Start()
    {
        seed = Lot.SeedOf(Stage.Current.SceneName + Label);
        reach = sprites.Max(sprite => MathF.Max(sprite.Size.X, sprite.Size.Y));
    }

    protected internal override void Draw(DrawList list)
    {
        var phase = (float)(Display.Current.DrawnTime * SwaysPerSecond % 1) * MathF.Tau;
        foreach (var (x, y) in terrain.CellsIn(list.View.Grown(reach)))
        {
            var lot = terrain.LotAt(x, y, seed);
            if (lot.Next() >= chance || !terrain.IsSolid(x, y))
            {
                continue;
            }

            var sprite = lot.Among(sprites);
            var level = footing switch { Footing.Standing => 1, Footing.Hanging => 0, _ => lot.Next() };
            var root = new Vector2(x + lot.Between(0.25f, 0.75f), y + level);
            var shape = Matrix3x2.CreateScale(new Vector2(lot.Sign(), 1) * lot.Between(0.85f, 1.05f));
            if (Fits(sprite.Bounds.Transformed(shape * Matrix3x2.CreateTranslation(root)), y))
            {
                shape.M21 = sway * MathF.Sin(phase + x * 0.7f + lot.Next());
                shape.Translation = terrain.Origin + root;
                list.Draw(sprite, shape, footing == Footing.Buried ? terrain.ShadeAt(x, y) : terrain.map.tint);
            }
        }
    }

    /// <summary>Whether the row it is rooted in is ground under all of it, and everything else that it covers is air.</summary>
    private bool Fits(Rect bounds, int rootRow)
    {
        var cells = CellRange.Covering(bounds.Grown(footing == Footing.Buried ? 0.5f : -0.05f), Vector2.Zero, Vector2.One);
        foreach (var (x, y) in footing switch
        {
            Footing.Standing => cells with { Bottom = rootRow },
            Footing.Hanging => cells with { Top = rootRow, Bottom = cells.Bottom - 1 },
            _ => cells,
        })
        {
            if (terrain.IsSolid(x, y) != (footing == Footing.Buried || y == rootRow))
            {
                return false;
            }
        }

        return true;
    }
}
