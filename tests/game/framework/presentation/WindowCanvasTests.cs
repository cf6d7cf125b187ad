using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>Real clicks, sent by xdotool to a real window, landing on the game's canvas through its translator.</summary>
public sealed class WindowCanvasTests : IDisposable, IClassFixture<VirtualScreen>
{
    private readonly VirtualScreen screen;
    private readonly SdlInputHost host;

    public WindowCanvasTests(VirtualScreen screen)
    {
        this.screen = screen;
        host = SdlInputHost.FocusedWindow(screen, () => new SceneObject("BaseSystem").AddComponent<CanvasTranslator>());
    }

    [Fact]
    public void A_real_click_lands_on_its_canvas_point_in_a_16_by_9_window_and_in_a_wider_one()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<FakeGraphicRaycasterForGUI>();
        var button = UIScene.Control<Button>("OK", canvas, new Rect(120, 60, 40, 16));
        var pressed = new List<Vector2>();
        button.SceneObject.AddComponent<CanvasProbe>().Pressed = pressed;
        host.RunFrames(2);

        // X counts from the top: the button's middle, canvas (140, 68), is 377 pixels down a 720-pixel window.
        Click(702, 377);
        Click(590, 377);
        host.Resize(1680, 720);
        host.RunUntil(() => host.WindowWidth == 1680, 120, "the window to widen");
        host.RunFrames(2);
        Click(902, 377);
        Click(702, 377);

        Assert.Equal(2, pressed.Count);
        Assert.All(pressed, p =>
        {
            Assert.InRange(p.X, 139.5f, 141f);
            Assert.InRange(p.Y, 67.5f, 69f);
        });
    }

    /// <summary>Clicks at a point of the window and runs frames until the release has been handled.</summary>
    private void Click(int x, int y)
    {
        screen.Xdotool($"mousemove --window {host.X11Window} {x} {y} click 1");
        host.CountUntil(() => false, () => Input.Mouse.GetButtonUp(MouseButton.Left), 120, $"a click at {x}, {y}");
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    /// <summary>Notes the canvas point of every press, as the translator maps the window pixel it came from.</summary>
    private sealed class CanvasProbe : Component, IPointerDownHandler
    {
        public List<Vector2> Pressed = [];

        public void OnPointerDown(PointerEvent pointer) => Pressed.Add(CanvasTranslator.Instance!.ScreenToPos(pointer.Position));
    }
}
