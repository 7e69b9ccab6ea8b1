namespace Tuvik.Engine.Input;

public enum ControllerKind
{
    Keyboard,
    Pad,

    /// <summary>The buttons that the game draws on a touch screen.</summary>
    Touch,
}
