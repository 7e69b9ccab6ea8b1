/*
 * Links one SDL gamepad to a Pad in the game's input. Button and axis reports are translated into
 * PadControl values and set on the pad, while the pad's Rumbled event travels the other way to the
 * motors. The object owns the SDL device from construction on, and Dispose both unplugs the pad
 * and closes the device.
 */
using SDL;
using Tuvik.Game.Framework.Input;
using static SDL.SDL3;

namespace Tuvik.Desktop;

/// <summary>One open pad of the machine, plugged into the game's input until it is disposed.</summary>
internal sealed unsafe class Gamepad : IDisposable
{
    /// <summary>The share of its travel within which a stick or a trigger counts as at rest.</summary>
    private const float DeadZone = 0.2f;

    /// <summary>
    /// Out of 65535, so 45056 is about 69% of full strength.
    /// </summary>
    private const ushort RumbleStrength = 0xB000;

    private readonly InputSystem input;
    private readonly SDL_Gamepad* device;
    private readonly Pad pad;

    /// <summary>
    /// Expects an open, non-null device and takes over closing it.
    /// </summary>
    public Gamepad(InputSystem input, SDL_Gamepad* device)
    {
        this.input = input;
        this.device = device;
        pad = input.PlugIn(NameOf(device));
        pad.Rumbled += Rumble;
    }

    /// <summary>
    /// Buttons without a PadControl, such as the guide button, are dropped.
    /// </summary>
    public void ReportButton(SDL_GamepadButton button, bool down)
    {
        if (ControlOf(button) is { } control)
        {
            pad.Set(control, down);
        }
    }

    /// <summary>
    /// Sets both directions of a stick's axis at each report, so a stick flung from left to right
    /// in one step also releases left. Full negative travel, -32768, gives slightly more than 1,
    /// which the clamp in BeyondDeadZone trims.
    /// </summary>
    public void ReportAxis(SDL_GamepadAxis axis, short position)
    {
        var (negative, positive) = ControlsOf(axis);
        var push = position / (float)short.MaxValue;
        pad.Set(positive, BeyondDeadZone(push));
        if (negative is { } opposite)
        {
            pad.Set(opposite, BeyondDeadZone(-push));
        }
    }

    public void Dispose()
    {
        // Unsubscribing comes before the close, because Rumble uses the device pointer, which is
        // no longer valid afterwards.
        pad.Rumbled -= Rumble;
        input.Unplug(pad);
        SDL_CloseGamepad(device);
    }

    /// <summary>
    /// Known families get a shared name from PadNames; other pads go by the name SDL reports, or
    /// "Gamepad" if it has none.
    /// </summary>
    private static string NameOf(SDL_Gamepad* device) => SDL_GetGamepadType(device) switch
    {
        SDL_GamepadType.SDL_GAMEPAD_TYPE_XBOX360 or SDL_GamepadType.SDL_GAMEPAD_TYPE_XBOXONE => PadNames.XBoxJoy,
        SDL_GamepadType.SDL_GAMEPAD_TYPE_PS3 or SDL_GamepadType.SDL_GAMEPAD_TYPE_PS4 or SDL_GamepadType.SDL_GAMEPAD_TYPE_PS5 =>
            PadNames.PSJoy,
        _ => SDL_GetGamepadName(device) ?? "Gamepad",
    };

    /// <summary>
    /// Rescales what lies past the dead zone to 0..1, so movement starts from zero without a jump:
    /// 0.2 gives 0, 0.6 gives 0.5 and 1 gives 1. A push the opposite way is negative and clamps to
    /// 0.
    /// </summary>
    private static float BeyondDeadZone(float push) => Math.Clamp((push - DeadZone) / (1 - DeadZone), 0, 1);

    private static PadControl? ControlOf(SDL_GamepadButton button) => button switch
    {
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH => PadControl.South,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST => PadControl.East,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST => PadControl.West,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_NORTH => PadControl.North,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_BACK => PadControl.Select,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START => PadControl.Start,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => PadControl.LeftShoulder,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => PadControl.RightShoulder,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_STICK => PadControl.LeftStickClick,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_STICK => PadControl.RightStickClick,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP => PadControl.DPadUp,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN => PadControl.DPadDown,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT => PadControl.DPadLeft,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT => PadControl.DPadRight,
        _ => null,
    };

    /// <summary>
    /// SDL's vertical axes grow downwards, so up is the negative side. Triggers travel one way from
    /// rest and have no negative control; the last arm takes the right trigger.
    /// </summary>
    private static (PadControl? Negative, PadControl Positive) ControlsOf(SDL_GamepadAxis axis) => axis switch
    {
        SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX => (PadControl.LeftStickLeft, PadControl.LeftStickRight),
        SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY => (PadControl.LeftStickUp, PadControl.LeftStickDown),
        SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTX => (PadControl.RightStickLeft, PadControl.RightStickRight),
        SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTY => (PadControl.RightStickUp, PadControl.RightStickDown),
        SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER => (null, PadControl.LeftTrigger),
        _ => (null, PadControl.RightTrigger),
    };

    private void Rumble(int milliseconds)
    {
        // To the device, a duration of nothing means "until further notice".
        if (milliseconds > 0)
        {
            // Drives the low and high frequency motors equally; SDL stops them itself when the
            // time is up.
            SDL_RumbleGamepad(device, RumbleStrength, RumbleStrength, (uint)milliseconds);
        }
    }
}
