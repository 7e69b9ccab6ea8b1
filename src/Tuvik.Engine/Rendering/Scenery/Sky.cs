namespace Tuvik.Engine.Rendering.Scenery;

/// <summary>A gradient that fills the view. Its first and last colours go on above and below it.</summary>
public sealed class Sky : Renderer
{
    /// <summary>Evenly spaced, from the top down.</summary>
    public Color[] colors = [];

    /// <summary>From the last colour, which lies at the entity, up to the first.</summary>
    public float height = 10;

    protected internal override void Check(ContentCheck check) =>
        check.Require(colors.Length > 1, this, "it needs two colours or more");

    protected internal override void Draw(DrawList list)
    {
        var (top, step) = (DrawnMatrix.Translation.Y + height, height / (colors.Length - 1));
        Band(list, MathF.Max(top, list.View.Max.Y), top, colors[0], colors[0]);
        for (var i = 1; i < colors.Length; i++)
        {
            Band(list, top - (i - 1) * step, top - i * step, colors[i - 1], colors[i]);
        }

        var bottom = top - (colors.Length - 1) * step;
        Band(list, bottom, MathF.Min(bottom, list.View.Min.Y), colors[^1], colors[^1]);
    }

    private static void Band(DrawList list, float top, float bottom, Color upper, Color lower)
    {
        var (left, right) = (list.View.Min.X, list.View.Max.X);
        list.Quad(
            null,
            new Vertex(new Vector2(left, bottom), lower),
            new Vertex(new Vector2(right, bottom), lower),
            new Vertex(new Vector2(right, top), upper),
            new Vertex(new Vector2(left, top), upper));
    }
}
