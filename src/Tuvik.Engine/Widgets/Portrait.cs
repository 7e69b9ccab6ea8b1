namespace Tuvik.Engine.Widgets;

/// <summary>
/// Shows a figure of the world on a canvas instead, with its origin on the pivot, so that its clips play there.
/// </summary>
public sealed class Portrait : Box
{
    public SpriteRenderer figure = null!;

    protected internal override void Wake() => figure.Enabled = false;

    protected internal override void Draw(DrawList list, in Matrix3x2 matrix, float opacity)
    {
        figure.DrawAt(list, Matrix3x2.CreateScale(Canvas.UnitsPerTile) * matrix, Color.White with { A = opacity });
        list.Blend = Blend.Normal;
    }
}
