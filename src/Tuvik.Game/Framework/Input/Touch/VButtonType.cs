namespace Tuvik.Game.Framework.Input.Touch;

/// <summary>
/// A stored touch button's number: its index in <see cref="VirtualControllerCustomizer.realButtons"/>. The names hold
/// only as far as the authored list keeps this order.
/// </summary>
public enum VButtonType
{
    Left,
    Right,
    Jump,
    Attack,
    Mine,
    Camera,
    Map,
    Pause,
}
