using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tuvik.Desktop;

/// <summary>Reports the machine's keyboard, pads, touch screen and mouse to the game's input.</summary>
internal sealed unsafe class InputDevices : IDisposable
{
    /// <summary>How long the mouse pointer stays after the mouse was last used.</summary>
    private const ulong PointerShowsMilliseconds = 3000;

    /// <summary>A window that moves under a resting mouse reports motion, which must not select a menu's row.</summary>
    private const ulong WindowSettlesMilliseconds = 500;

    private readonly InputSystem input;
    private readonly SDL_Window* window;
    private readonly Dictionary<SDL_JoystickID, Gamepad> gamepads = [];
    private ulong hidePointerAt;
    private ulong windowSettlesAt;
    private bool mouseIsDown;

    public InputDevices(InputSystem input, SDL_Window* window)
    {
        this.input = input;
        this.window = window;

        // Fingers and the mouse each arrive as themselves; an imitation of one by the other would press everything twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD))
        {
            Log.Info($"No pads: {SDL_GetError()}");
        }
    }

    /// <summary>Turns a place in the window into one in the picture, which may lie between bars.</summary>
    public Func<Vector2, Vector2> ToPicture { get; init; } = static place => place;

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                HandleKey(e.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.ReportText(Marshal.PtrToStringUTF8((nint)e.text.text) ?? "");
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_SHOWN or SDL_EventType.SDL_EVENT_WINDOW_MOVED
                or SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                windowSettlesAt = SDL_GetTicks() + WindowSettlesMilliseconds;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when mouseIsDown || SDL_GetTicks() > windowSettlesAt:
                ReportMouse(e.motion.x, e.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                mouseIsDown = e.button.down;
                ReportMouse(e.button.x, e.button.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.ReportWheel(e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION:
                ReportFinger(e.tfinger, down: true);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                ReportFinger(e.tfinger, down: false);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                Open(e.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED when gamepads.Remove(e.gdevice.which, out var removed):
                removed.Dispose();
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
                gamepads.GetValueOrDefault(e.gbutton.which)?.ReportButton(e.gbutton.Button, e.gbutton.down);
                hidePointerAt = 0;
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION:
                gamepads.GetValueOrDefault(e.gaxis.which)?.ReportAxis(e.gaxis.Axis, e.gaxis.value);
                break;
        }
    }

    /// <summary>Once a frame: shows the pointer while the mouse is in use, and takes text while the game wants it.</summary>
    public void Update()
    {
        var showPointer = mouseIsDown || SDL_GetTicks() < hidePointerAt;
        if (showPointer != SDL_CursorVisible())
        {
            _ = showPointer ? SDL_ShowCursor() : SDL_HideCursor();
        }

        if (input.WantsText != SDL_TextInputActive(window))
        {
            _ = input.WantsText ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
        }
    }

    public void Dispose()
    {
        foreach (var gamepad in gamepads.Values)
        {
            gamepad.Dispose();
        }

        gamepads.Clear();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    }

    /// <summary>Letters go by what is printed on them, so that prompts are right in any layout; other keys go by place.</summary>
    private static Key KeyOf(in SDL_KeyboardEvent e) =>
        e.key is >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z ? Key.A + (int)(e.key - SDL_Keycode.SDLK_A) : (Key)e.scancode;

    private void HandleKey(in SDL_KeyboardEvent e)
    {
        var key = KeyOf(e);
        if (e.down && key == Key.Backspace)
        {
            input.ReportText("\b");
        }

        if (!e.repeat && Enum.IsDefined(key))
        {
            input.Keyboard.Set(key, e.down);
            hidePointerAt = 0;
        }
    }

    private void ReportMouse(float x, float y)
    {
        int width, height;
        SDL_GetWindowSize(window, &width, &height);
        input.ReportPointer(Pointer.MouseId, ToPicture(new Vector2(x / width, 1 - (y / height))), mouseIsDown);
        hidePointerAt = SDL_GetTicks() + PointerShowsMilliseconds;
    }

    private void ReportFinger(in SDL_TouchFingerEvent e, bool down)
    {
        // A laptop's touch pad reports fingers too, but they are not on the picture.
        if (SDL_GetTouchDeviceType(e.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
        {
            input.ReportPointer((long)e.fingerID & long.MaxValue, ToPicture(new Vector2(e.x, 1 - e.y)), down);
        }
    }

    private void Open(SDL_JoystickID id)
    {
        if (!gamepads.ContainsKey(id) && SDL_OpenGamepad(id) is var device && device != null)
        {
            gamepads[id] = new Gamepad(input, device);
        }
    }
}
