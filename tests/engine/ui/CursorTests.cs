/*
 * Checks that a cursor picture is scaled up with the canvas, kept while the scale stays the same,
 * rebuilt after a resize and dropped on null.
 */
namespace Lamplight.Tests;

public sealed class CursorTests : EngineTest
{
    [Fact]
    public void A_cursor_picture_is_enlarged_to_the_ui_s_scale_with_its_hot_spot_and_made_again_when_the_scale_changes()
    {
        var arrow = new Texture(3, 2);
        arrow.SetPixel(0, 1, Color.White);
        Cursor.Set(arrow, new Vector2(0, 1));
        RunFrames(1);

        var shown = Host.CursorPicture!;
        Assert.Equal((15, 10), (shown.Width, shown.Height));
        // At scale 5 the pixel at 0, 1 fills x 0 to 4 and y 5 to 9, and the hot spot goes to its
        // middle.
        Assert.Equal(Color.White, shown.GetPixel(4, 9));
        Assert.Equal(Color.Clear, shown.GetPixel(5, 9));
        Assert.Equal(new Vector2(2, 7), Host.CursorHotSpot);

        RunFrames(1);
        Assert.Same(shown, Host.CursorPicture);
        Host.Resize(2560, 1440);
        RunFrames(1);
        Assert.Equal(30, Host.CursorPicture!.Width);

        Cursor.Set(null, Vector2.Zero);
        RunFrames(1);
        Assert.Null(Host.CursorPicture);
    }
}
