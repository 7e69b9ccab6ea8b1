/*
 * Feeds SDL's virtual gamepads through the real device code and checks what the game then sees.
 * The constructor opens a window on the offscreen video driver, starts a stage on an empty scene
 * and joins the two with the input devices. The test attaches a pad, moves its controls and
 * detaches it. SDL only queues these changes, so a Tick must follow each one before the stage can
 * show it.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Tuvik.Game;
using Tuvik.Game.Framework;
using Tuvik.Game.Framework.Input;
using static SDL.SDL3;
using static Tuvik.Game.Framework.Input.GameInputManager.InputKeyResource;

namespace Tuvik.Desktop.Tests;

/// <summary>Drives the real device code with SDL's virtual pad, in a window that is never shown.</summary>
public sealed unsafe class InputDevicesTests : IDisposable
{
    /// <summary>
    /// Static because the native callback that raises it has no test instance to reach.
    /// </summary>
    private static int rumbles;

    private readonly GameWindow window;
    private readonly Stage stage;
    private readonly InputDevices devices;

    public InputDevicesTests()
    {
        // Set before the window is created, since SDL reads the driver hint when video starts up.
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_JOYSTICK_ALLOW_BACKGROUND_EVENTS, "1");
        var content = new ContentLibrary(ContentLibrary.FindRoot());
        content.Add("scenes/Empty.yaml", "objects: []");
        window = new GameWindow();
        stage = TuvikGame.Start(TuvikGame.DefaultOptions(content), new LaunchOptions { Scene = "Empty" });
        devices = new InputDevices(stage.Input, window.Handle);
        Tick();
    }

    /// <summary>
    /// Goes in the reverse of creation, as the devices hold both the stage's input and the window's
    /// handle.
    /// </summary>
    public void Dispose()
    {
        devices.Dispose();
        stage.Dispose();
        window.Dispose();
    }

    [Theory]
    [InlineData(0x045E, 0x028E, ControllerType.XBoxJoy)]
    [InlineData(0x054C, 0x05C4, ControllerType.PSJoy)]
    [InlineData(0x1234, 0x5678, ControllerType.GenericJoy)]
    public void APadIsToldByItsKindPlaysRumblesAndLeaves(ushort vendor, ushort product, ControllerType kind)
    {
        // Counted first, so that the test compares with the pads already there instead of assuming
        // none.
        var padsBefore = stage.Input.Pads.Count;
        var id = Attach(vendor, product);
        Tick();
        Assert.Equal(kind, GameInputManager.GetJoystickTypeInUse(stage.Input.PadInUse!));

        var joystick = SDL_GetJoystickFromID(id);
        SDL_SetJoystickVirtualButton(joystick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, true);
        SDL_SetJoystickVirtualAxis(joystick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, short.MinValue);
        // SDL's vertical axis grows downwards, so its minimum is fully up and the game reads 1,
        // while the horizontal minimum stays -1.
        SDL_SetJoystickVirtualAxis(joystick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, short.MinValue);
        Tick();
        var player = Current.Input.inputPlayer;
        Assert.Equal((true, -1, 1), (player.Pressed(Actions.Jump), Current.Input.axisX, player.Axis(Actions.AxisY)));

        // Cleared because the static count carries over from one case of the theory to the next.
        rumbles = 0;
        Current.Input.Vibrate(1, 0.2f);
        Assert.Equal(1, rumbles);

        SDL_DetachVirtualJoystick(id);
        Tick();
        Assert.Equal((padsBefore, false, 0), (stage.Input.Pads.Count, player.Held(Actions.Jump), Current.Input.axisX));
    }

    private static SDL_JoystickID Attach(ushort vendor, ushort product)
    {
        var pad = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            vendor_id = vendor,
            product_id = product,
            naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
            nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_MISC1,
            Rumble = &CountRumble,
        };
        return SDL_AttachVirtualJoystick(&pad);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool CountRumble(nint userData, ushort low, ushort high)
    {
        rumbles++;
        return true;
    }

    /// <summary>
    /// Hands all queued SDL events to the devices before the stage advances, so this tick already
    /// sees them.
    /// </summary>
    private void Tick()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            devices.Handle(e);
        }

        stage.Tick();
    }
}
