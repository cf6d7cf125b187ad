
namespace Lamplight.Tests;

/// <summary>Real clicks, sent by xdotool to a real SDL window on an X display, reaching a UI button.</summary>
public sealed class WindowUITests : IDisposable, IClassFixture<VirtualScreen>
{
    private readonly VirtualScreen screen;
    private readonly SdlInputHost host;

    public WindowUITests(VirtualScreen screen)
    {
        this.screen = screen;
        host = SdlInputHost.FocusedWindow(screen);
    }

    [Fact]
    public void A_real_click_reaches_a_button_in_a_16_by_9_window_and_in_a_wider_one_and_one_beside_it_does_not()
    {
        var canvas = UIScene.Canvas();
        var button = UIScene.Control<Button>("OK", canvas, new Rect(120, 60, 40, 16));
        var clicks = 0;
        button.Clicked += () => clicks++;
        host.RunFrames(2);

        // X counts from the top: the button's middle, canvas (140, 68), is 377 pixels down a 720-pixel window.
        Click(702, 377);
        Assert.Equal(1, clicks);
        Click(590, 377);
        Assert.Equal(1, clicks);

        host.Resize(1680, 720);
        host.RunUntil(() => host.WindowWidth == 1680, 120, "the window to widen");
        host.RunFrames(2);
        Click(902, 377);
        Assert.Equal(2, clicks);
        Click(702, 377);
        Assert.Equal(2, clicks);
    }

    /// <summary>Clicks at a point of the window and runs frames until the release has been handled.</summary>
    private void Click(int x, int y)
    {
        screen.Xdotool($"mousemove --window {host.X11Window} {x} {y} click 1");
        host.CountUntil(() => false, () => Input.Mouse.GetButtonUp(MouseButton.Left), 120, $"a click at {x}, {y}");
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();
}
