/*
 * Tests pad input from SDL's event queue up to the game's own handlers, using virtual joysticks in
 * place of hardware. A test attaches a pad, runs the host until Input lists it, then opens the
 * joystick to set its buttons and axes; a change reaches Input once the host runs frames. Rumble
 * travels the other way, from the pad through SDL into OnRumble, which stores it in a static field
 * for the assertions. Joysticks are closed and detached before Dispose ends the host.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lamplight.Game;
using SDL;
using static SDL.SDL3;

namespace Lamplight.Tests;

/// <summary>A pad made by SDL itself, driven through the real device: plugged in, pressed, moved, rumbled, pulled out.</summary>
public sealed unsafe class VirtualPadTests : IDisposable
{
    /// <summary>
    /// Static because the native callback has no instance to write to; the constructor resets it,
    /// since it outlives a single test.
    /// </summary>
    private static (ushort Low, ushort High) rumbleSeen;

    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the
    /// bindings and event handlers are set up.
    /// </summary>
    private readonly SdlInputHost host = new();
    private readonly List<string> notices = [];

    public VirtualPadTests()
    {
        var errors = new List<string>();
        var bindings = BindingsReader.Read("""
            buttons: [OK]
            axes: { AxisX: 0.2, AxisY: 0.2 }
            players:
              - pad: { OK: South, AxisX: LeftX, AxisY: LeftY }
            """, "pad.yaml", errors);
        Assert.Empty(errors);
        Input.UseBindings(bindings!);
        Input.ControllerConnected += c => notices.Add("in " + c.Name);
        Input.ControllerDisconnected += c => notices.Add("out " + c.Name);
        rumbleSeen = default;
    }

    [Fact]
    public void A_virtual_pad_is_plugged_in_pressed_moved_rumbled_and_pulled_out()
    {
        var id = VirtualPads.Attach("Lamplight Test Pad", &OnRumble);
        host.RunUntil(() => Input.Pads.Count == 1, 60, "the pad to be plugged in");
        var pad = Input.Pads[0];
        var player = Input.GetPlayer(0);
        Assert.Equal(["in Lamplight Test Pad"], notices);
        Assert.Same(pad, Assert.Single(player.Pads));
        Assert.True(pad.SupportsVibration);

        // The virtual setters need an open joystick, so the test holds its own handle besides
        // whatever the device opened.
        var joystick = SDL_OpenJoystick(id);
        try
        {
            SDL_SetJoystickVirtualButton(joystick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, true);
            host.RunUntil(() => player.GetButton("OK"), 60, "OK to be held");
            Assert.Same(pad, player.LastActiveController);

            SDL_SetJoystickVirtualButton(joystick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, false);
            host.RunUntil(() => !player.GetButton("OK"), 60, "OK to come up");

            // SDL's y axis grows downward, so the minimum is stick up and is expected as +1. Both
            // axes are set before any frame runs, so once AxisX has arrived AxisY can be checked
            // without another wait.
            SDL_SetJoystickVirtualAxis(joystick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, short.MaxValue);
            SDL_SetJoystickVirtualAxis(joystick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, short.MinValue);
            host.RunUntil(() => player.GetAxis("AxisX") == 1f, 60, "the stick to reach the right");
            Assert.Equal(1f, player.GetAxis("AxisY"));

            pad.SetMotor(0, 1f);
            pad.SetMotor(1, 0.5f);
            // Motor 0 is the low value and motor 1 the high one. Half of 65535 is 32767.5, cut to
            // 32767, and setting motor 1 must leave motor 0 at full. No frame runs in between: the
            // callback is reached within SetMotor.
            Assert.Equal(((ushort)65535, (ushort)32767), rumbleSeen);
            pad.StopVibration();
            Assert.Equal(((ushort)0, (ushort)0), rumbleSeen);
        }
        finally
        {
            SDL_CloseJoystick(joystick);
        }

        // Detached in the open here rather than in the finally, because the pulling out is itself
        // under test.
        SDL_DetachVirtualJoystick(id);
        host.RunUntil(() => Input.Pads.Count == 0, 60, "the pad to be pulled out");
        Assert.Equal(["in Lamplight Test Pad", "out Lamplight Test Pad"], notices);
        Assert.False(pad.IsConnected);
        Assert.Null(player.LastActiveController);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_is_not_lost()
    {
        var id = VirtualPads.Attach("Quick Pad", &OnRumble);
        host.RunUntil(() => Input.Pads.Count == 1, 60, "the pad to be plugged in");
        var joystick = SDL_OpenJoystick(id);
        try
        {
            SDL_SetJoystickVirtualButton(joystick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, true);
            // SDL applies a virtual button's state when it pumps events. Without this pump the
            // release would overwrite the press and no event would be queued for either.
            SDL_PumpEvents();
            SDL_SetJoystickVirtualButton(joystick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, false);
            SDL_PumpEvents();
            host.RunFrames(1);
            // Both events are already queued, yet the press shows in the first frame and the
            // release in the second, so game code polling once a frame sees both.
            Assert.True(Input.GetPlayer(0).GetButtonDown("OK"));
            host.RunFrames(1);
            Assert.True(Input.GetPlayer(0).GetButtonUp("OK"));
        }
        finally
        {
            SDL_CloseJoystick(joystick);
            SDL_DetachVirtualJoystick(id);
        }
    }

    [Fact]
    public void Reading_a_real_pad_every_frame_allocates_nothing()
    {
        var id = VirtualPads.Attach("Busy Pad", &OnRumble);
        host.RunUntil(() => Input.Pads.Count == 1, 60, "the pad to be plugged in");
        var joystick = SDL_OpenJoystick(id);
        try
        {
            // Even frames push the stick right and press the button, odd ones push it left and
            // release it, so every frame carries changes to process.
            void Frame(int i)
            {
                SDL_SetJoystickVirtualAxis(joystick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX,
                    (short)(i % 2 == 0 ? short.MaxValue : short.MinValue));
                SDL_SetJoystickVirtualButton(joystick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, i % 2 == 0);
                host.RunFrames(1);
            }
            // Warm-up frames, so that one-time costs such as first-call compilation and lazily
            // built objects fall outside the measurement.
            for (var i = 0; i < 4; i++)
                Frame(i);

            var allocated = Allocations.Measure(() =>
            {
                for (var i = 0; i < 120; i++)
                    Frame(i);
            });

            Assert.Equal(0, allocated);
            // The last measured frame is 119, an odd one, so the stick must end at the left; this
            // shows the input was really being read while nothing was allocated.
            Assert.Equal(-1f, Input.GetPlayer(0).GetAxis("AxisX"));
        }
        finally
        {
            SDL_CloseJoystick(joystick);
            SDL_DetachVirtualJoystick(id);
        }
    }

    [Fact]
    public void A_button_of_a_virtual_pad_reaches_a_game_handler_through_the_gates_moves_the_glyphs_and_its_pulling_out_is_told()
    {
        // Replaces the small bindings from the constructor with the game's own.
        Input.UseBindings(GameBindings.Load());
        var services = new SceneObject("BaseSystem");
        services.AddComponent<QuitScript>();
        services.AddComponent<FCScriptletController>();
        var receptor = services.AddComponent<InputReceptor>();
        services.AddComponent<ControllerInputServer>();
        services.AddComponent<DCScriptletController>();
        var mapping = services.AddComponent<ControllerMappingCenter>();
        mapping.nameSets = [new() { actionName = "OK" }];
        mapping.buttonIconNameMap = [new() { name = "South", sprite = new Sprite { Name = "South" } }];
        var vibration = services.AddComponent<VibrationPlayer>();
        vibration.isIgnoreVib = false;
        // A looping clip keeps the motors on until Stop, so the rumble can be checked without
        // racing its end.
        vibration.clips = new VibrationPlayList { registeredClips = [new() { name = "bump", power = 1f, isLoop = true }] };
        var post = services.AddComponent<NotificationPost>();
        post.iconNames = [new() { name = "cjoypad", sprite = new Sprite() }, new() { name = "djoypad", sprite = new Sprite() }];
        var toast = new SceneObject("Toast");
        // Kept inactive while the component is added and given its ID, so the ID is already there
        // when the object becomes active.
        toast.SetActive(false);
        toast.AddComponent<DCScriptlet>().selfUIID = RegisteredUIID.NOTICE_TEXT;
        toast.SetActive(true);
        var heard = new OkHandler();
        receptor.AddVoidHandler(InputRequestID.OK, heard);
        receptor.ChangeLockPattern(RequestLockPatternID.SEARCH);

        var id = VirtualPads.Attach("Game Pad", &OnRumble);
        host.RunUntil(() => Input.Pads.Count == 1, 60, "the pad to be plugged in");
        var joystick = SDL_OpenJoystick(id);
        try
        {
            // Holds OK for two frames and leaves it up for three, so that the next tap begins as a
            // fresh press.
            void Tap()
            {
                SDL_SetJoystickVirtualButton(joystick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, true);
                host.RunFrames(2);
                SDL_SetJoystickVirtualButton(joystick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, false);
                host.RunFrames(3);
            }

            Tap();
            Assert.Equal(1, heard.Count);
            Assert.Same(Input.Pads[0], mapping.currentController);
            Assert.Equal("South", mapping.GetCurrentMapByAction("OK")!.buttonName);

            // The same tap is now held back by the lock pattern, so the count stays at 1.
            receptor.ChangeLockPattern(RequestLockPatternID.TEXTBOX);
            Tap();
            Assert.Equal(1, heard.Count);
            receptor.ChangeLockPattern(RequestLockPatternID.SEARCH);
            // SEARCH let OK through before, so what stops the next tap is this pending command.
            // The "Eye" request satisfies it, and the tap after that raises the count to 2.
            receptor.AddRequestCommand(new RequestCommandSet(InputRequestID.BUTTON, "Eye"));
            Tap();
            Assert.Equal(1, heard.Count);
            receptor.RequestWithString(InputRequestID.BUTTON, "Eye");
            Tap();
            Assert.Equal(2, heard.Count);

            vibration.Play("bump", 0);
            Assert.Equal(((ushort)65535, (ushort)65535), rumbleSeen);
            vibration.Stop(0);
            Assert.Equal(((ushort)0, (ushort)0), rumbleSeen);
        }
        finally
        {
            SDL_CloseJoystick(joystick);
            SDL_DetachVirtualJoystick(id);
        }

        // Waits for this icon in particular, so a notice shown earlier with another icon does not
        // end the wait; the limit is ten times that of the other waits.
        host.RunUntil(() => post.currentNotice?.icon == "djoypad", 10 * 60, "the toast of the pad pulled out");
        Assert.Equal("Game Pad", post.currentNotice!.text);
    }

    /// <summary>
    /// Counts every call, looped repeats included, so a count of 1 after a tap also proves that
    /// holding the button did not repeat it.
    /// </summary>
    private sealed class OkHandler : IVoidRequestHandler
    {
        public int Count { get; private set; }

        public void Request(InputRequestID requestKey, bool isLoop) => Count++;
    }

    /// <summary>
    /// Called by SDL through a raw function pointer, so it must be static, use the C calling
    /// convention and let no exception escape. Returning true tells SDL the rumble succeeded.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool OnRumble(IntPtr userdata, ushort low, ushort high)
    {
        rumbleSeen = (low, high);
        return true;
    }

    public void Dispose() => host.Dispose();
}
