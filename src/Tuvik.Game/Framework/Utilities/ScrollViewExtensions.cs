namespace Tuvik.Game.Framework.Utilities;

public static class ScrollViewExtensions
{
    /// <summary>
    /// Where to scroll a view so that a box of its content stands at the view's top left: its place within the
    /// content. Give it to <see cref="Scroller.Offset"/>, which stops at the end of the content.
    /// </summary>
    public static Vector2 GetSnapToPositionToBringChildIntoView(this Scroller instance, Box child)
    {
        // Reading the bounds lays the canvas out first, so that rows added or resized this tick are where they will be.
        var (content, row) = (instance.content.Bounds, child.Bounds);
        return new Vector2(row.Min.X - content.Min.X, content.Max.Y - row.Max.Y);
    }
}
