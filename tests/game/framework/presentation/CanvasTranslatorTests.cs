/*
 * Checks that window pixels are turned into canvas units when the window's shape leaves bars
 * beside or above the picture. The canvas measures 256 by 144 units, is scaled to fit the window
 * and is centred in it. One test asks the translator directly; the other sends clicks through the
 * input to a real button.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class CanvasTranslatorTests : PresentationTest
{
    private static CanvasTranslator Translator => CanvasTranslator.Instance!;

    /// <summary>
    /// At 2400 by 1080 a unit is 1080 / 144 = 7.5 pixels, the picture is 1920 wide and each side
    /// bar 240, so x 1200 gives (1200 - 240) / 7.5 = 128. At 1920 by 1200 the bars lie above and
    /// below, 60 pixels each.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 1200f, 540f, 128f, 72f)]
    [InlineData(2400, 1080, 240f, 0f, 0f, 0f)]
    [InlineData(1920, 1200, 0f, 60f, 0f, 0f)]
    [InlineData(1920, 1200, 1920f, 1140f, 256f, 144f)]
    [InlineData(1280, 720, 0f, 0f, 0f, 0f)]
    [InlineData(1280, 720, 1280f, 720f, 256f, 144f)]
    [InlineData(1280, 720, 640f, 360f, 128f, 72f)]
    public void A_window_pixel_lands_on_the_canvas_point_that_shows_it_whatever_the_bars(int width, int height,
        float x, float y, float canvasX, float canvasY)
    {
        Host.Resize(width, height);
        var point = Translator.ScreenToPos(new Vector2(x, y));
        Assert.Equal(canvasX, point.X, 0.001f);
        Assert.Equal(canvasY, point.Y, 0.001f);
    }

    [Fact]
    public void A_click_hits_the_button_at_its_canvas_point_in_a_16_by_9_window_and_in_a_wider_one()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<FakeGraphicRaycasterForGUI>();
        var button = UIScene.Control<Button>("OK", canvas, new Rect(120, 60, 40, 16));
        var heard = new List<Vector2>();
        var probe = button.SceneObject.AddComponent<PressProbe>();
        probe.Heard = heard;
        var clicks = 0;
        button.Clicked += () => clicks++;
        RunFrames(2);

        // The button's middle, canvas (140, 68), at five window pixels a unit; then a click beside it.
        Host.Input.Click(new Vector2(702f, 342f));
        RunFrames(2);
        // Pixel 590 is canvas x 118, just left of the button's edge at 120.
        Host.Input.Click(new Vector2(590f, 342f));
        RunFrames(2);
        Assert.Equal(1, clicks);

        // Widened to 1680, bars of 200 pixels stand on either side.
        Host.Resize(1680, 720);
        RunFrames(2);
        // (902 - 200) / 5 = 140.4 hits the button, while the old spot, 702, now falls on 100.4 and
        // misses.
        Host.Input.Click(new Vector2(902f, 342f));
        RunFrames(2);
        Host.Input.Click(new Vector2(702f, 342f));
        RunFrames(2);

        Assert.Equal(2, clicks);
        // Handlers hear the pointer in window pixels again, with nothing left translated.
        Assert.Equal([new Vector2(702f, 342f), new Vector2(902f, 342f)], heard);
        Assert.False(Translator.faking);
    }

    /// <summary>
    /// Sits on the button's own object, so of the four clicks it records only the two that hit.
    /// </summary>
    private sealed class PressProbe : Component, IPointerDownHandler
    {
        public List<Vector2> Heard = [];

        public void OnPointerDown(PointerEvent pointer) => Heard.Add(pointer.Position);
    }
}
