namespace Tuvik.Game.Framework.Input.Touch;

/// <summary>Passes on what a finger does on its box: where it came down, each move, and where it lifted.</summary>
public sealed class HendleDrag : Behaviour
{
    public PointerArea area = null!;

    /// <summary>Raised, with the pointer's event, when a finger comes down.</summary>
    public Signal OnBeginDragEvent = new();

    /// <summary>Raised, with the pointer's event, each time the finger moves.</summary>
    public Signal OnDragEvent = new();

    /// <summary>Raised, with the pointer's event, when the finger lifts.</summary>
    public Signal OnEndDragEvent = new();

    /// <summary>What the finger last did.</summary>
    public PointerEvent Latest => area.Latest;

    protected override void Wake()
    {
        area.pressed.Raised += () => OnBeginDragEvent.Raise(Latest);
        area.dragged.Raised += () => OnDragEvent.Raise(Latest);
        area.released.Raised += () => OnEndDragEvent.Raise(Latest);
    }
}
