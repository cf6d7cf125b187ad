/*
 * Turns SDL events into calls on an InputFeed and drives the rumble of pads. Handle queues events,
 * and Poll later passes them one by one to Deliver, which translates codes and coordinates and
 * lets Open and Close keep the table of open pads. Rumble looks pads up in that table and notes
 * what should last, and Poll sends it again when it grows old, so a long rumble depends on regular
 * polling. The lists are shared without locks, so calls must not overlap.
 */
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Lamplight.Desktop;

/// <summary>
/// The keyboard, mouse, touch screen and pads through SDL. The host hands over each input event as it pumps
/// them; they wait here, in order, until the frame loop polls, so a click shorter than a frame is kept.
/// Pads come and go through SDL's gamepad layer, which names their buttons by position.
/// </summary>
public sealed unsafe class SdlInput : InputDevice, IDisposable
{
    /// <summary>
    /// SDL's axes run from -32768 to 32767, so the lowest value lands just past -1 and AxisValue
    /// clamps it.
    /// </summary>
    private const float AxisScale = 1f / 32767f;
    /// <summary>
    /// Full strength fills SDL's 16-bit motor level; 0.5 gives 32767 once the fraction is cut off.
    /// </summary>
    private const float MotorScale = 65535f;

    /// <summary>SDL ends a rumble after at most about a minute, so one that should last is sent again.</summary>
    private const uint RumbleMilliseconds = 60_000;
    /// <summary>
    /// Half the length of one send, so the next goes out well before the motors would stop.
    /// </summary>
    private const ulong RumbleRefreshMilliseconds = 30_000;

    /// <summary>
    /// Events taken by Handle since the last poll, oldest first.
    /// </summary>
    private readonly List<SDL_Event> pending = [];
    /// <summary>
    /// Holds SDL_Gamepad pointers as IntPtr, since a pointer type cannot be a type argument. An
    /// entry means the pad is open and must be closed by this class.
    /// </summary>
    private readonly Dictionary<SDL_JoystickID, IntPtr> gamepads = [];
    /// <summary>
    /// At most one entry for each pad, and only while a level is above zero. SentAt is in
    /// SDL_GetTicks milliseconds.
    /// </summary>
    private readonly List<(int Pad, ushort Low, ushort High, ulong SentAt)> rumbling = [];
    private bool disposed;

    /// <summary>Starts SDL's gamepad layer; pads already plugged in arrive as plug-in events.</summary>
    public SdlInput()
    {
        // Lets pads keep reporting while the game's window is not in focus.
        SDL_SetHint(SDL_HINT_JOYSTICK_ALLOW_BACKGROUND_EVENTS, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD))
            throw new InvalidOperationException("SDL's gamepads did not start: " + SDL_GetError());
    }

    /// <summary>Keeps an input event for the next poll; false for events that are not input, which the host handles.</summary>
    public bool Handle(in SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
                // Repeats of a held key are dropped but still count as handled, so a hold gives
                // the feed one press and one release.
                if (!e.key.repeat)
                    pending.Add(e);
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
            case SDL_EventType.SDL_EVENT_FINGER_UP:
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION:
                // The event is a struct, so the list keeps its own copy after the host reuses its
                // variable.
                pending.Add(e);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// The span reads the list's storage in place instead of copying each event. Nothing may add to
    /// the list during the loop, because growth would move the storage away from the span.
    /// </summary>
    public override void Poll(InputFeed feed)
    {
        foreach (ref readonly var e in CollectionsMarshal.AsSpan(pending))
            Deliver(feed, e);
        pending.Clear();
        // Comes after delivery, so a pad removed in this poll is no longer sent a rumble.
        RefreshRumble();
    }

    /// <summary>
    /// Replaces whatever the pad was doing. Levels outside 0 to 1 are clamped, and two zeros stop
    /// the motors.
    /// </summary>
    public override void Rumble(int pad, float low, float high)
    {
        var lowLevel = (ushort)(Math.Clamp(low, 0f, 1f) * MotorScale);
        var highLevel = (ushort)(Math.Clamp(high, 0f, 1f) * MotorScale);
        // The old entry goes before the send, so neither a stop nor a failed send leaves an
        // earlier rumble to be renewed.
        StopRefreshing(pad);
        if (!SendRumble(pad, lowLevel, highLevel))
            return;
        // Zero levels have been sent by now and need no renewal.
        if (lowLevel != 0 || highLevel != 0)
            rumbling.Add((pad, lowLevel, highLevel, SDL_GetTicks()));
    }

    /// <summary>
    /// Each event type that Handle queues has a case here; one added there alone would be dropped
    /// without a word. Keys, buttons and axes with no counterpart are skipped.
    /// </summary>
    private void Deliver(InputFeed feed, in SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
                if (KeyOf(e.key.key) is var key and not Key.None)
                    feed.KeyChanged(key, e.key.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                // SDL also makes mouse events out of touches and marks them with this id. The flag
                // lets the feed tell them from a real mouse, as the same touch arrives through
                // DeliverTouch too.
                feed.MouseMoved(WindowPixels(e.motion.windowID, e.motion.x, e.motion.y),
                    e.motion.which == SDL_TOUCH_MOUSEID);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                if (MouseButtonOf(e.button.button) is { } button)
                {
                    feed.MouseButtonChanged(button, e.button.down, WindowPixels(e.button.windowID, e.button.x, e.button.y),
                        e.button.which == SDL_TOUCH_MOUSEID);
                }
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // A flipped wheel reports the opposite sign, as with natural scrolling, so -1
                // becomes 1 here.
                feed.WheelMoved(e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
            case SDL_EventType.SDL_EVENT_FINGER_UP:
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                DeliverTouch(feed, e);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                Open(feed, e.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                Close(feed, e.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
                if (PadButtonOf(e.gbutton.Button) is { } padButton)
                    feed.PadButtonChanged(PadId(e.gbutton.which), padButton, e.gbutton.down);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION:
                if (PadAxisOf(e.gaxis.Axis) is { } axis)
                    feed.PadAxisMoved(PadId(e.gaxis.which), axis, AxisValue(axis, e.gaxis.value));
                break;
        }
    }

    /// <summary>
    /// SDL gives finger positions as fractions of the window from the top left; the feed gets
    /// pixels from the lower left.
    /// </summary>
    private static void DeliverTouch(InputFeed feed, in SDL_Event e)
    {
        var finger = e.tfinger;
        // These touches are made by SDL from the mouse, whose own events are delivered already;
        // passing them on would count one action twice.
        if (finger.touchID == SDL_MOUSE_TOUCHID)
            return;
        // Deliver sends only the four finger types, so the last arm stands for motion.
        var phase = (SDL_EventType)e.type switch
        {
            SDL_EventType.SDL_EVENT_FINGER_DOWN => TouchPhase.Began,
            SDL_EventType.SDL_EVENT_FINGER_UP => TouchPhase.Ended,
            SDL_EventType.SDL_EVENT_FINGER_CANCELED => TouchPhase.Canceled,
            _ => TouchPhase.Moved,
        };
        // If the window is gone the size stays 0 and the position becomes the origin, but the
        // phase still reaches the feed, so a lifted finger is not left down.
        var window = SDL_GetWindowFromID(finger.windowID);
        int width = 0, height = 0;
        if (window != null)
            SDL_GetWindowSizeInPixels(window, &width, &height);
        // In a window of 800 by 600, a finger at (0.25, 0.25) is reported at (200, 450).
        feed.TouchChanged((long)(ulong)finger.fingerID, phase, new Vector2(finger.x * width, (1f - finger.y) * height));
    }

    private void Open(InputFeed feed, SDL_JoystickID id)
    {
        // A repeated plug-in event is ignored, so each entry matches one SDL_OpenGamepad, one
        // SDL_CloseGamepad and one PadConnected.
        if (gamepads.ContainsKey(id))
            return;
        var gamepad = SDL_OpenGamepad(id);
        // A pad that cannot be opened is never announced, and Close later ignores its removal.
        if (gamepad == null)
            return;
        gamepads[id] = (IntPtr)gamepad;
        // The feed is told of two motors, matching the low and high levels of Rumble, or of none
        // when SDL reports no rumble support.
        var rumbles = SDL_GetBooleanProperty(SDL_GetGamepadProperties(gamepad), SDL_PROP_GAMEPAD_CAP_RUMBLE_BOOLEAN, false);
        feed.PadConnected(PadId(id), SDL_GetGamepadName(gamepad) ?? "Pad", PadTypeOf(SDL_GetGamepadType(gamepad)),
            rumbles ? 2 : 0);
    }

    private void Close(InputFeed feed, SDL_JoystickID id)
    {
        // Only a pad that Open announced is reported as disconnected.
        if (!gamepads.Remove(id, out var gamepad))
            return;
        SDL_CloseGamepad((SDL_Gamepad*)gamepad);
        StopRefreshing(PadId(id));
        feed.PadDisconnected(PadId(id));
    }

    /// <summary>
    /// False when the pad is not open or SDL refuses. Each send replaces the last one and starts
    /// its time afresh.
    /// </summary>
    private bool SendRumble(int pad, ushort low, ushort high) =>
        gamepads.TryGetValue((SDL_JoystickID)(uint)pad, out var gamepad)
        && SDL_RumbleGamepad((SDL_Gamepad*)gamepad, low, high, RumbleMilliseconds);

    /// <summary>
    /// Rumble never leaves two entries for a pad, so the search can end at the first match, which
    /// also keeps the removal from upsetting the loop.
    /// </summary>
    private void StopRefreshing(int pad)
    {
        for (var i = 0; i < rumbling.Count; i++)
        {
            if (rumbling[i].Pad == pad)
            {
                rumbling.RemoveAt(i);
                return;
            }
        }
    }

    private void RefreshRumble()
    {
        var now = SDL_GetTicks();
        for (var i = 0; i < rumbling.Count; i++)
        {
            var r = rumbling[i];
            // An entry sent at 10000 is passed over at 39999 and sent again at 40000.
            if (now - r.SentAt < RumbleRefreshMilliseconds)
                continue;
            SendRumble(r.Pad, r.Low, r.High);
            // The time moves on even if the send failed, so a pad that refuses is tried again
            // after the interval and not at every poll.
            rumbling[i] = r with { SentAt = now };
        }
    }

    /// <summary>
    /// Keeps the id's 32 bits unchanged, so SendRumble can cast back to the same SDL id.
    /// </summary>
    private static int PadId(SDL_JoystickID id) => (int)(uint)id;

    /// <summary>SDL's window coordinates from the top left, as window pixels from the lower left at pixel centres.</summary>
    private static Vector2 WindowPixels(SDL_WindowID windowId, float x, float y)
    {
        var window = SDL_GetWindowFromID(windowId);
        // Without a window there is no density or height to convert with, so the coordinates pass
        // as they came.
        if (window == null)
            return new Vector2(x, y);
        var density = SDL_GetWindowPixelDensity(window);
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        // The half moves the point to the middle of its unit before scaling. With a density of 2
        // and a height of 1200, (10, 20) becomes (21, 1159).
        return new Vector2((x + 0.5f) * density, height - (y + 0.5f) * density);
    }

    /// <summary>Sticks from -1 to 1 with y turned to point up; triggers from 0 to 1.</summary>
    private static float AxisValue(PadAxis axis, short value)
    {
        // -32768 scales to about -1.00003, which the clamp brings back to -1.
        var v = Math.Clamp(value * AxisScale, -1f, 1f);
        // SDL's stick values grow downward, so only the two y axes change sign.
        return axis is PadAxis.LeftY or PadAxis.RightY ? -v : v;
    }

    /// <summary>
    /// Null for any other button, such as the side ones, which makes Deliver skip the event.
    /// </summary>
    private static MouseButton? MouseButtonOf(byte button) => button switch
    {
        (byte)SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        (byte)SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        (byte)SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };

    /// <summary>
    /// Types not listed, unknown ones included, count as Standard, so a pad is never turned away
    /// for its type.
    /// </summary>
    private static PadType PadTypeOf(SDL_GamepadType type) => type switch
    {
        SDL_GamepadType.SDL_GAMEPAD_TYPE_XBOX360 or SDL_GamepadType.SDL_GAMEPAD_TYPE_XBOXONE => PadType.Xbox,
        SDL_GamepadType.SDL_GAMEPAD_TYPE_PS3 or SDL_GamepadType.SDL_GAMEPAD_TYPE_PS4
            or SDL_GamepadType.SDL_GAMEPAD_TYPE_PS5 => PadType.PlayStation,
        SDL_GamepadType.SDL_GAMEPAD_TYPE_NINTENDO_SWITCH_PRO
            or SDL_GamepadType.SDL_GAMEPAD_TYPE_NINTENDO_SWITCH_JOYCON_LEFT
            or SDL_GamepadType.SDL_GAMEPAD_TYPE_NINTENDO_SWITCH_JOYCON_RIGHT
            or SDL_GamepadType.SDL_GAMEPAD_TYPE_NINTENDO_SWITCH_JOYCON_PAIR
            or SDL_GamepadType.SDL_GAMEPAD_TYPE_GAMECUBE => PadType.Nintendo,
        _ => PadType.Standard,
    };

    /// <summary>
    /// South is the lowest of the four face buttons whatever its label: A on an Xbox pad, the cross
    /// on a PlayStation one. Buttons outside the list give null and are not delivered.
    /// </summary>
    private static PadButton? PadButtonOf(SDL_GamepadButton button) => button switch
    {
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH => PadButton.South,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST => PadButton.East,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST => PadButton.West,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_NORTH => PadButton.North,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_BACK => PadButton.Back,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_GUIDE => PadButton.Guide,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START => PadButton.Start,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_STICK => PadButton.LeftStick,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_STICK => PadButton.RightStick,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => PadButton.LeftShoulder,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => PadButton.RightShoulder,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP => PadButton.DPadUp,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN => PadButton.DPadDown,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT => PadButton.DPadLeft,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT => PadButton.DPadRight,
        _ => null,
    };

    /// <summary>
    /// Null for an axis outside the six, so AxisValue sees only sticks and triggers.
    /// </summary>
    private static PadAxis? PadAxisOf(SDL_GamepadAxis axis) => axis switch
    {
        SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX => PadAxis.LeftX,
        SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY => PadAxis.LeftY,
        SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTX => PadAxis.RightX,
        SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTY => PadAxis.RightY,
        SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER => PadAxis.LeftTrigger,
        SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER => PadAxis.RightTrigger,
        _ => null,
    };

    /// <summary>SDL's key codes are the lower-case character for printable keys, which ours share.</summary>
    internal static Key KeyOf(SDL_Keycode code)
    {
        var c = (uint)code;
        // The cast relies on Key giving letters and digits their character values: 'a' is 97 in
        // both. Changing those values in Key would break this without a compile error.
        if (c is >= 'a' and <= 'z' or >= '0' and <= '9')
            return (Key)c;
        // The remaining keys are matched by name, so their values in Key need not equal SDL's. A
        // code missing here becomes None, which Deliver drops.
        return code switch
        {
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_RETURN => Key.Enter,
            SDL_Keycode.SDLK_PAUSE => Key.Pause,
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_SPACE => Key.Space,
            SDL_Keycode.SDLK_APOSTROPHE => Key.Quote,
            SDL_Keycode.SDLK_COMMA => Key.Comma,
            SDL_Keycode.SDLK_MINUS => Key.Minus,
            SDL_Keycode.SDLK_PERIOD => Key.Period,
            SDL_Keycode.SDLK_SLASH => Key.Slash,
            SDL_Keycode.SDLK_SEMICOLON => Key.Semicolon,
            SDL_Keycode.SDLK_EQUALS => Key.Equals,
            SDL_Keycode.SDLK_LEFTBRACKET => Key.LeftBracket,
            SDL_Keycode.SDLK_BACKSLASH => Key.Backslash,
            SDL_Keycode.SDLK_RIGHTBRACKET => Key.RightBracket,
            SDL_Keycode.SDLK_GRAVE => Key.BackQuote,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_KP_0 => Key.Keypad0,
            SDL_Keycode.SDLK_KP_1 => Key.Keypad1,
            SDL_Keycode.SDLK_KP_2 => Key.Keypad2,
            SDL_Keycode.SDLK_KP_3 => Key.Keypad3,
            SDL_Keycode.SDLK_KP_4 => Key.Keypad4,
            SDL_Keycode.SDLK_KP_5 => Key.Keypad5,
            SDL_Keycode.SDLK_KP_6 => Key.Keypad6,
            SDL_Keycode.SDLK_KP_7 => Key.Keypad7,
            SDL_Keycode.SDLK_KP_8 => Key.Keypad8,
            SDL_Keycode.SDLK_KP_9 => Key.Keypad9,
            SDL_Keycode.SDLK_KP_PERIOD => Key.KeypadPeriod,
            SDL_Keycode.SDLK_KP_DIVIDE => Key.KeypadDivide,
            SDL_Keycode.SDLK_KP_MULTIPLY => Key.KeypadMultiply,
            SDL_Keycode.SDLK_KP_MINUS => Key.KeypadMinus,
            SDL_Keycode.SDLK_KP_PLUS => Key.KeypadPlus,
            SDL_Keycode.SDLK_KP_ENTER => Key.KeypadEnter,
            SDL_Keycode.SDLK_KP_EQUALS => Key.KeypadEquals,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_INSERT => Key.Insert,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_PAGEUP => Key.PageUp,
            SDL_Keycode.SDLK_PAGEDOWN => Key.PageDown,
            SDL_Keycode.SDLK_F1 => Key.F1,
            SDL_Keycode.SDLK_F2 => Key.F2,
            SDL_Keycode.SDLK_F3 => Key.F3,
            SDL_Keycode.SDLK_F4 => Key.F4,
            SDL_Keycode.SDLK_F5 => Key.F5,
            SDL_Keycode.SDLK_F6 => Key.F6,
            SDL_Keycode.SDLK_F7 => Key.F7,
            SDL_Keycode.SDLK_F8 => Key.F8,
            SDL_Keycode.SDLK_F9 => Key.F9,
            SDL_Keycode.SDLK_F10 => Key.F10,
            SDL_Keycode.SDLK_F11 => Key.F11,
            SDL_Keycode.SDLK_F12 => Key.F12,
            SDL_Keycode.SDLK_NUMLOCKCLEAR => Key.NumLock,
            SDL_Keycode.SDLK_CAPSLOCK => Key.CapsLock,
            SDL_Keycode.SDLK_SCROLLLOCK => Key.ScrollLock,
            SDL_Keycode.SDLK_RSHIFT => Key.RightShift,
            SDL_Keycode.SDLK_LSHIFT => Key.LeftShift,
            SDL_Keycode.SDLK_RCTRL => Key.RightControl,
            SDL_Keycode.SDLK_LCTRL => Key.LeftControl,
            SDL_Keycode.SDLK_RALT => Key.RightAlt,
            SDL_Keycode.SDLK_LALT => Key.LeftAlt,
            SDL_Keycode.SDLK_RGUI => Key.RightCommand,
            SDL_Keycode.SDLK_LGUI => Key.LeftCommand,
            SDL_Keycode.SDLK_HELP => Key.Help,
            SDL_Keycode.SDLK_PRINTSCREEN => Key.Print,
            SDL_Keycode.SDLK_MENU or SDL_Keycode.SDLK_APPLICATION => Key.Menu,
            _ => Key.None,
        };
    }

    public void Dispose()
    {
        // SDL counts the starts of a subsystem, so a second quit could take away a start that
        // belongs to other code.
        if (disposed)
            return;
        disposed = true;
        // Pads are closed while the gamepad layer is still running, since the quit below may shut
        // it down.
        foreach (var gamepad in gamepads.Values)
            SDL_CloseGamepad((SDL_Gamepad*)gamepad);
        // With the table empty, a later Rumble finds no pad and cannot hand SDL a closed pointer.
        gamepads.Clear();
        rumbling.Clear();
        // Balances the start in the constructor.
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    }
}
