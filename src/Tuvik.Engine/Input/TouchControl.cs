namespace Tuvik.Engine.Input;

/// <summary>A button of the on-screen controller.</summary>
public enum TouchControl
{
    Left,
    Right,
    Jump,
    Stomp,
    Dash,
    Form,
    Map,
    Pause,
    Interact,
    Confirm,
}
