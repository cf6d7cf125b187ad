/*
 * Checks the path from the X server through the SDL window to the game's input state, for keys
 * bound to actions and for mouse positions mapped to the canvas. xdotool acts outside the test's
 * process, so an input shows up only after some frames: each test sends it, then runs the host's
 * frames until the expected state appears or the limit is reached. The virtual screen comes from
 * the class fixture, while each test opens and disposes its own window.
 */
namespace Lamplight.Tests;

/// <summary>Real key presses and clicks, sent by xdotool to a real SDL window on an X display.</summary>
public sealed class WindowInputTests : IDisposable, IClassFixture<VirtualScreen>
{
    private const int HeldFrames = 60;
    private const int FrameMilliseconds = 16;

    private readonly VirtualScreen screen;
    private readonly SdlInputHost host;

    public WindowInputTests(VirtualScreen screen)
    {
        this.screen = screen;
        host = SdlInputHost.FocusedWindow(screen, () => Input.UseBindings(GameBindings.Load()));
    }

    [Theory]
    [InlineData(1280)]
    [InlineData(1680)]
    public void A_real_key_press_reaches_its_action_and_its_release_comes_after_at_16_by_9_and_wider(int width)
    {
        // The window's size changes only after the request, so the keys wait until the new width
        // is reported.
        if (width != host.WindowWidth)
        {
            host.Resize(width, host.WindowHeight);
            host.RunUntil(() => host.WindowWidth == width, 120, "the window to take its width");
        }
        var player = Input.GetPlayer(0);
        screen.Xdotool("keydown Return");
        host.RunUntil(() => player.GetButton("OK"), 120, "Enter to hold OK");
        Assert.Same(Input.Keyboard, player.LastActiveController);
        screen.Xdotool("keyup Return");
        host.RunUntil(() => !player.GetButton("OK"), 120, "Enter to let OK go");

        screen.Xdotool("key Escape");
        // This key is pressed and let go in one command, so the downs are counted on the way to
        // the release; a release seen without a press before it would leave the count at 0.
        var downs = host.CountUntil(() => player.GetButtonDown("Back"), () => player.GetButtonUp("Back"), 120,
            "Escape to come up as Back");
        Assert.Equal(1, downs);
    }

    [Fact]
    public void A_key_held_long_enough_for_the_system_to_repeat_it_goes_down_only_once()
    {
        var player = Input.GetPlayer(0);
        var downs = 0;
        screen.Xdotool("keydown Return");
        // The X server repeats a held key on its own clock, so this one waits in real time.
        for (var i = 0; i < HeldFrames; i++)
        {
            // Sixty sleeps of 16 ms hold the key for at least 960 ms.
            Thread.Sleep(FrameMilliseconds);
            host.RunFrames(1);
            // The down state is read after every single frame, so that a repeat passed on as a new
            // press would raise the count above 1.
            if (player.GetButtonDown("OK"))
                downs++;
        }
        Assert.True(player.GetButton("OK"));
        screen.Xdotool("keyup Return");
        host.RunUntil(() => !player.GetButton("OK"), 120, "Enter to let OK go");
        Assert.Equal(1, downs);
    }

    [Fact]
    public void A_click_reaches_the_canvas_in_a_16_by_9_window_and_in_a_wider_one_with_bars()
    {
        // The middle of a 1280 x 720 window is the middle of both the 256 x 144 canvas and the 480
        // x 270 picture.
        Click(640, 360);
        Assert.True(Vector2.Distance(new Vector2(128, 72), Input.ToCanvas(Input.Mouse.Position)) < 0.25f,
            $"The middle of the window is {Input.ToCanvas(Input.Mouse.Position)} on the canvas.");
        var picture = Display.Layout(host.WindowWidth, host.WindowHeight).WindowToPicture(Input.Mouse.Position);
        Assert.True(Vector2.Distance(new Vector2(240, 135), picture) < 0.25f);

        host.Resize(1680, 720);
        host.RunUntil(() => host.WindowWidth == 1680, 120, "the window to widen");
        // At 1680 x 720 the picture is 1280 wide with a 200-pixel bar on each side: (1160 - 200) /
        // 1280 = 0.75 of 256 is 192. The canvas counts y upwards, so 180 from the top is 540 / 720
        // = 0.75 of 144, or 108.
        Click(1160, 180);
        Assert.True(Vector2.Distance(new Vector2(192, 108), Input.ToCanvas(Input.Mouse.Position)) < 0.25f,
            $"The click is {Input.ToCanvas(Input.Mouse.Position)} on the canvas.");

        // 50 lies inside the 200-pixel left bar, so the click arrives but falls outside the shown
        // area.
        Click(50, 360);
        Assert.False(DisplayArea.Contains(Input.ShownArea, Input.Mouse.Position));
    }

    /// <summary>Clicks at a point of the window, counted from its top left as X counts, and waits for the release.</summary>
    private void Click(int x, int y)
    {
        screen.Xdotool($"mousemove --window {host.X11Window} {x} {y} click 1");
        var downs = host.CountUntil(() => Input.Mouse.GetButtonDown(MouseButton.Left),
            () => Input.Mouse.GetButtonUp(MouseButton.Left), 120, $"a click at {x}, {y}");
        Assert.Equal(1, downs);
    }

    public void Dispose() => host.Dispose();
}
