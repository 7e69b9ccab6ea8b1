namespace Tuvik.Game.Framework.Input.Touch;

/// <summary>The stored layout of the touch buttons.</summary>
public sealed class VButtonGroupData
{
    /// <summary>The scale of every button.</summary>
    public float size = 1;

    public List<VButtonData> buttons = [];

    public static VButtonGroupData Of(IEnumerable<Vector2> positions, float size) => new()
    {
        size = size,
        buttons = [.. positions.Select((at, index) =>
            new VButtonData { buttonType = (VButtonType)index, position = new() { x = at.X, y = at.Y } })],
    };

    /// <summary>Moves and scales the buttons that it has an entry for.</summary>
    public void ApplyTo(IReadOnlyList<Box> boxes)
    {
        foreach (var entry in buttons ?? [])
        {
            if (entry is { position: { } at } && boxes.ElementAtOrDefault((int)entry.buttonType) is { } box)
            {
                box.Entity.LocalPosition = new Vector2(at.x, at.y);
                box.Entity.LocalScale = new Vector2(size);
            }
        }
    }
}
