using Tuvik.Game.Enemies;

namespace Tuvik.Game.Story.Dialogs;

/// <summary>
/// Moves a panel or a card in the world, on its own canvas, so that it stays wholly in view and clear of the hero and of the
/// HUD, as near to where it was put as it can. Where it can, it keeps clear too of the other panels and of the creatures in
/// view, which are drawn over it.
/// </summary>
public sealed class PanelPlacement : Behaviour
{
    /// <summary>The box whose rectangle has to be clear: the panel itself, below this canvas or on it.</summary>
    public Box? box;

    /// <summary>Otherwise, the tiles that it covers about its origin.</summary>
    public Vector2 size;

    private Vector2 rest;
    private readonly Placement.Spot spot = new();
    private readonly List<Rect> creatures = [];

    // The view must have been placed for this tick.
    protected override int Order => ScriptOrder.Parallax;

    protected override void Wake() => rest = Entity.LocalPosition;

    protected override void OnEnable()
    {
        spot.Reset();
        Entity.LocalPosition = rest;
    }

    protected override void LateUpdate()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        var moved = Entity.LocalPosition - rest;
        var standing = (box?.Canvas is { } canvas && box.Bounds is var bounds
            ? Rect.FromCorners(canvas.ToWorld(bounds.Min), canvas.ToWorld(bounds.Max))
            : Rect.FromCentre(Position, size)).Moved(-moved);
        creatures.Clear();
        foreach (var creature in Stage.Current.FindAll<BaseEnemy>())
        {
            if (creature.Entity.GetInChildren<SpriteRenderer>() is { IsVisible: true } figure)
            {
                creatures.Add(figure.Bounds);
            }
        }

        Entity.LocalPosition = rest + spot.Next(standing, camera.View, reach: 0, keepClear: creatures);
    }
}
