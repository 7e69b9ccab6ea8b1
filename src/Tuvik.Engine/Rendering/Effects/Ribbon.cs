namespace Tuvik.Engine.Rendering.Effects;

/// <summary>A tapering band along the way that its object has just come.</summary>
public sealed class Ribbon : Renderer
{
    private const float LeastStep = 0.03f;

    /// <summary>Seconds for which a point of the way stays.</summary>
    public float life = 0.25f;

    /// <summary>Widths spread from the head to the tail.</summary>
    public float[] widths = [0.2f, 0];

    /// <summary>Colours spread from the head to the tail.</summary>
    public Color[] colors = [Color.White, Color.White with { A = 0 }];

    public Blend blend;

    // Oldest first.
    private readonly List<(Vector2 Position, double Time)> points = [];

    /// <summary>Forgets the way so far, as after a teleport.</summary>
    public void Clear() => points.Clear();

    protected internal override void OnDisable() => Clear();

    protected internal override void LateUpdate()
    {
        while (points is [var oldest, ..] && Clock.Now - oldest.Time > life)
        {
            points.RemoveAt(0);
        }

        var here = Entity.DrawnPosition;
        if (Display.Current.IsWatched && (points.Count == 0 || Vector2.Distance(points[^1].Position, here) >= LeastStep))
        {
            points.Add((here, Clock.Now));
        }
    }

    protected internal override void Draw(DrawList list)
    {
        list.Blend = blend;
        for (var i = 1; i < points.Count; i++)
        {
            var (from, to) = (EdgesAt(i - 1), EdgesAt(i));
            list.Quad(null, from.Left, from.Right, to.Right, to.Left);
        }
    }

    private Vector2 PositionAt(int index) =>
        index >= points.Count - 1 ? DrawnMatrix.Translation : points[Math.Max(index, 0)].Position;

    private (Vertex Left, Vertex Right) EdgesAt(int index)
    {
        var age = (float)(Display.Current.DrawnTime - points[index].Time) / life;
        var along = (PositionAt(index + 1) - PositionAt(index - 1)).Normalized();
        var (centre, across, color) = (PositionAt(index), new Vector2(-along.Y, along.X) * widths.At(age) / 2, colors.At(age));
        return (new Vertex(centre + across, color), new Vertex(centre - across, color));
    }
}
