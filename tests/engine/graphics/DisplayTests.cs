/*
 * Pins down the arithmetic that fits the picture into a window and maps points between window,
 * picture and world. Display.Layout returns the centred 16 by 9 area and the magnified picture
 * rectangle, and its result converts points both ways; a Camera then maps picture points to world
 * units. Display.Magnification is shared static state that one test sets to 1, while the others
 * count on its default of 1.5.
 */
namespace Lamplight.Tests;

public sealed class DisplayTests : EngineTest
{
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1680, 720, 200, 0, 1280, 720)]
    [InlineData(1280, 1024, 0, 152, 1280, 720)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    public void The_picture_area_is_the_largest_centred_16_by_9_rectangle(int width, int height,
        float x, float y, float areaWidth, float areaHeight)
    {
        Assert.Equal(new Rect(x, y, areaWidth, areaHeight), Display.Layout(width, height).Area);
    }

    [Fact]
    public void At_the_default_magnification_the_middle_320_by_180_units_fill_the_area_four_pixels_each_at_720p()
    {
        var layout = Display.Layout(1280, 720);

        Assert.Equal(1.5f, Display.Magnification);
        // 1280 * 1.5 = 1920 wide, starting at (1280 - 1920) / 2 = -320. With 480 units across, a
        // unit is 4 pixels, so the window's corner lies 320 / 4 = 80 units in.
        Assert.Equal(new Rect(-320, -180, 1920, 1080), layout.Picture);
        Assert.Equal(new Vector2(80, 45), layout.WindowToPicture(Vector2.Zero));
        Assert.Equal(new Vector2(400, 225), layout.WindowToPicture(new Vector2(1280, 720)));
        Assert.Equal(new Vector2(4, 4), layout.PictureToWindow(new Vector2(81, 46)) - layout.PictureToWindow(new Vector2(80, 45)));
    }

    [Fact]
    public void A_wider_window_keeps_the_picture_in_the_bars_middle_and_magnification_one_shows_it_whole()
    {
        var wide = Display.Layout(1680, 720);
        Assert.Equal(new Vector2(80, 45), wide.WindowToPicture(new Vector2(200, 0)));
        Assert.False(wide.InArea(new Vector2(199, 360)));
        Assert.True(wide.InArea(new Vector2(200, 360)));

        Display.Magnification = 1f;
        Assert.Equal(new Rect(200, 0, 1280, 720), Display.Layout(1680, 720).Picture);
    }

    [Fact]
    public void The_default_camera_sees_the_whole_picture_one_unit_a_pixel_around_its_position()
    {
        var camera = SpriteScene.Camera();
        camera.Transform.Position = new Vector3(100f, 50f, 0f);

        Assert.Equal(new Vector2(480, 270), camera.ViewSize);
        Assert.Equal(new Vector2(240, 135), camera.WorldToTarget(new Vector3(100f, 50f, 0f)));
        // The camera's position maps to the middle (240, 135), so the origin is at 100 - 240 =
        // -140 and 50 - 135 = -85; y grows the same way in both spaces.
        Assert.Equal(new Vector2(0, 0), camera.WorldToTarget(new Vector3(-140f, -85f, 0f)));
        Assert.Equal(new Vector3(110f, 40f, 0f), Vector3.Round(camera.TargetToWorld(new Vector2(250, 125))));

        // The size is half the height in units: 67.5 * 2 = 135, and 135 * 16 / 9 = 240.
        camera.OrthographicSize = 67.5f;
        Assert.Equal(new Vector2(240, 135), camera.ViewSize);
    }
}
