namespace Tuvik.Engine.Input;

/// <summary>A finger on the screen, or the mouse. The same object follows a finger from its press to its release.</summary>
public sealed class Pointer
{
    public const int MouseId = -1;

    internal Pointer(long id) => Id = id;

    public long Id { get; }

    /// <summary>From (0, 0) at the window's lower left corner to (1, 1) at its upper right.</summary>
    public Vector2 Position { get; internal set; }

    public bool Held { get; internal set; }

    /// <summary>It went down in this tick.</summary>
    public bool Pressed { get; internal set; }

    /// <summary>It went up in this tick.</summary>
    public bool Released { get; internal set; }

    /// <summary>It moved in this tick.</summary>
    public bool Moved { get; internal set; }
}
