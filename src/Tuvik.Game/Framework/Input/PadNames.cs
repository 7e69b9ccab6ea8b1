using static Tuvik.Game.Framework.Input.GameInputManager.InputKeyResource;

namespace Tuvik.Game.Framework.Input;

/// <summary>The names under which pads are reported, by which the input service tells their kinds apart.</summary>
public static class PadNames
{
    public const string XBoxJoy = "XInput Gamepad";
    public const string PSJoy = "Sony DualShock";

    public static ControllerType KindOf(string name) => name switch
    {
        XBoxJoy or $"{XBoxJoy} 1" or $"{XBoxJoy} 2" or $"{XBoxJoy} 3" => ControllerType.XBoxJoy,
        PSJoy or $"{PSJoy} 1" or $"{PSJoy} 2" or $"{PSJoy} 3" or $"{PSJoy} 4" => ControllerType.PSJoy,
        _ => ControllerType.GenericJoy,
    };
}
