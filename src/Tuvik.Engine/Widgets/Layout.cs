namespace Tuvik.Engine.Widgets;

/// <summary>
/// Lines up the switched-on child boxes of its box, from the top left. A box with no size of its own hugs them.
/// </summary>
public abstract class Layout : Component
{
    public Vector2 spacing;

    /// <summary>Kept free at each side, and at the top and the bottom.</summary>
    public Vector2 padding;

    /// <summary>Where the children gather when there is room to spare.</summary>
    public Anchor align;

    private readonly List<(Box Box, Vector2 Size)> items = [];

    protected abstract int PerLine { get; }

    internal Vector2 Measure(Vector2 given) => Gather(Vector2.Max(given - 2 * padding, default)) + 2 * padding;

    internal void Distribute(Rect area)
    {
        var inner = new Rect(area.Min + padding, area.Max - padding);
        var block = inner.Align(Gather(inner.Size), align);
        var top = block.Max.Y;
        for (var first = 0; first < items.Count; first = EndOfLine(first))
        {
            var line = LineSize(first);

            // A grid's last line keeps to its columns.
            var left = block.Min.X + (PerLine == 1 ? (block.Width - line.X) * align.Fraction().X : 0);
            for (var i = first; i < EndOfLine(first); i++)
            {
                var (box, size) = items[i];
                box.Slot = Rect.FromCentre(new Vector2(left + size.X / 2, top - line.Y / 2), size);
                left += size.X + spacing.X;
            }

            top -= line.Y + spacing.Y;
        }
    }

    protected internal override void Check(ContentCheck check) =>
        check.Require(Entity.Get<Box>() is not null, this, "it needs a Box or a Picture beside it");

    /// <summary>Measures the children, and returns the size of the block that they make.</summary>
    private Vector2 Gather(Vector2 room)
    {
        items.Clear();
        for (var i = 0; i < Entity.Children.Count; i++)
        {
            if (Entity.Children[i].Get<Box>() is not { } box)
            {
                continue;
            }

            box.Slot = null;
            if (box is { floats: false, Entity.IsActiveSelf: true })
            {
                items.Add((box, box.Measure(room)));
            }
        }

        var block = Vector2.Zero;
        for (var first = 0; first < items.Count; first = EndOfLine(first))
        {
            var line = LineSize(first);
            block = new Vector2(MathF.Max(block.X, line.X), block.Y + line.Y + (first > 0 ? spacing.Y : 0));
        }

        return block;
    }

    private int EndOfLine(int first) => first + Math.Clamp(PerLine, 1, items.Count - first);

    private Vector2 LineSize(int first)
    {
        var line = new Vector2(-spacing.X, 0);
        for (var i = first; i < EndOfLine(first); i++)
        {
            line = new Vector2(line.X + items[i].Size.X + spacing.X, MathF.Max(line.Y, items[i].Size.Y));
        }

        return line;
    }
}
