namespace Tuvik.Engine.Rendering.Effects;

/// <summary>Leaves fading copies of a moving figure behind it, each frozen in the pose it had.</summary>
public sealed class AfterImages : Renderer
{
    public SpriteRenderer source = null!;

    /// <summary>Seconds between copies.</summary>
    public float interval = 0.05f;

    /// <summary>No copy is left nearer than this to the one before.</summary>
    public float spacing = 0.15f;

    public float life = 0.3f;

    /// <summary>Colours spread over a copy's life.</summary>
    public Color[] colors = [Color.White with { A = 0.5f }, Color.White with { A = 0 }];

    /// <summary>Draws the figure's shape in plain colour instead of tinting its art.</summary>
    public bool silhouette = true;

    public Blend blend;

    // Oldest first; a copy that has faded is used again.
    private readonly List<Copy> copies = [];
    private Vector2 lastPosition;
    private double nextTime;

    protected internal override void OnEnable() => lastPosition = source.Position;

    protected internal override void OnDisable() => copies.ForEach(static copy => copy.Born = double.MinValue);

    protected internal override void LateUpdate()
    {
        if (Clock.Now < nextTime || !Display.Current.IsWatched || Vector2.Distance(source.Position, lastPosition) < spacing)
        {
            return;
        }

        (nextTime, lastPosition) = (Clock.Now + interval - Clock.TickLength / 2, source.Position);
        var copy = copies is [var oldest, ..] && Clock.Now - oldest.Born >= life ? oldest : new Copy();
        copies.Remove(copy);
        copies.Add(copy);
        copy.Look.CopyPoseFrom(source);
        copy.Born = Clock.Now;
        copy.Matrix = copy.Look.Figure.MatrixAbout(Vector2.Zero) * source.Flip * source.Entity.DrawnMatrix;
    }

    protected internal override void Draw(DrawList list)
    {
        list.Blend = blend;
        foreach (var copy in copies)
        {
            var age = (Display.Current.DrawnTime - copy.Born) / life;
            if (age is >= 0 and < 1 && copy.Look.sprite is { } sprite)
            {
                list.Draw(sprite, copy.Matrix, colors.At((float)age), copy.Look.Poses, silhouette);
            }
        }
    }

    private sealed class Copy
    {
        public SpriteRenderer Look { get; } = new();

        public Matrix3x2 Matrix { get; set; }

        public double Born { get; set; }
    }
}
