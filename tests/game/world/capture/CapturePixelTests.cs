/*
 * Compares the pictures taken by ScreenCaptureCamera and ObjectCaptureCamera, pixel by pixel, with
 * the render targets they come from. The constructor opens the night road and runs a few frames
 * with the two effects off. Each test asks for a capture, runs one frame so that it is taken, and
 * reads the stored image from NoSceneSaveData through Pixels. The thumbnail is also followed into
 * a save slot and back.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>The capture cameras on the real graphics device, in the launch scene with Hal on the night road.</summary>
public sealed class CapturePixelTests : DesktopTest
{
    public CapturePixelTests()
    {
        NightRoad.Open(RunFrame);
        // The captures read a camera's picture as it has drawn it, before the glow and the fringe the launch's
        // settings turn on; with those off the scene picture is that picture.
        PostProcessing.Bloom.Enabled = false;
        PostProcessing.ChromaticAberration.Enabled = false;
        for (var i = 0; i < 7; i++)
            RunFrame();
    }

    /// <summary>The pixels of a sprite's own rectangle of its texture, such as an atlas cell.</summary>
    private static PixelImage Pixels(Sprite sprite)
    {
        var texture = sprite.Texture!;
        var (left, bottom) = ((int)sprite.Rect.X, (int)sprite.Rect.Y);
        var (width, height) = ((int)sprite.Rect.Width, (int)sprite.Rect.Height);
        var bytes = new byte[width * height * 4];
        // The rows of a cell are not adjacent in a wider texture, so each is copied alone, at 4
        // bytes a pixel. For a cell at (256, 144) in a texture 512 wide, row 0 starts at byte (144
        // * 512 + 256) * 4 = 295936.
        for (var row = 0; row < height; row++)
            texture.Pixels.Slice(((bottom + row) * texture.Width + left) * 4, width * 4).CopyTo(bytes.AsSpan(row * width * 4));
        return new PixelImage(width, height, bytes);
    }

    [Fact]
    public void The_save_thumbnail_is_the_middle_of_the_scene_picture_and_reads_back_from_the_slot()
    {
        NoSceneSaveData.Instance!.setBoolValue(SaveIDWithBoolValue.STORY_MEET195, true);
        ScreenCaptureCamera.Instance!.TakeSave(true, "", "");
        RunFrame();
        // Read before another frame runs, so that the thumbnail and the scene show the same
        // moment.
        var scene = PixelImage.FromTarget(Display.ScenePicture);
        var thumbnail = Pixels(NoSceneSaveData.Instance!.getImageValue(SaveIDWithImageValue.GAME_THUMBNAIL));
        Assert.Equal((256, 144), (thumbnail.Width, thumbnail.Height));
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < 144; y++)
        {
            for (var x = 0; x < 256; x++)
            {
                // The offsets centre 256 by 144 in a picture of 480 by 270: (480 - 256) / 2 = 112
                // and (270 - 144) / 2 = 63.
                Assert.Equal(scene[112 + x, 63 + y], thumbnail[x, y]);
                colours.Add(thumbnail[x, y]);
            }
        }
        // Two blank pictures would match as well; this makes sure that something was drawn.
        Assert.True(colours.Count > 8, $"The thumbnail has only {colours.Count} colours.");

        // The save has to be finished before the summaries are loaded from it.
        SBox.I().SaveWait();
        var saver = DataSaver.Instance!;
        saver.LoadSummarys();
        var stored = Pixels(Assert.Single(saver.GetSummarySaveDatas()).GetThumbnail()!);
        // A sample is enough here: 21 rows of 52 pixels.
        for (var y = 0; y < 144; y += 7)
        {
            for (var x = 0; x < 256; x += 5)
                Assert.Equal(thumbnail[x, y], stored[x, y]);
        }
    }

    [Fact]
    public void The_object_camera_pictures_its_whole_view_around_the_point_and_draws_only_while_asked()
    {
        var camera = ObjectCaptureCamera.Instance!;
        var view = camera.GetComponent<Camera>()!;
        Assert.False(view.Enabled);
        var hal = Hal.Instance!.Transform.Position;
        camera.Take(SaveIDWithImageValue.MEMORY_SHOES, new Vector2(hal.X, hal.Y + 20f), ObjectCaptureCamera.REQUEST_CAPTURE);
        // Checked before the frame runs: Take moves the camera at once, and the drawing follows.
        Assert.Equal(new Vector3(hal.X, hal.Y + 20f, -10f), camera.Transform.Position);
        RunFrame();
        Assert.False(view.Enabled);
        Assert.Equal(ObjectCaptureCamera.REQUEST_NONE, camera.takeRequest);

        var picture = Pixels(NoSceneSaveData.Instance!.getImageValue(SaveIDWithImageValue.MEMORY_SHOES));
        var whole = PixelImage.FromTarget(view.Target!);
        var hair = PixelImage.Bytes(Color.FromBytes(0x60, 0x23, 0x1d));
        var found = false;
        for (var y = 0; y < 144; y++)
        {
            for (var x = 0; x < 256; x++)
            {
                // The same coordinates on both sides, because this capture takes the whole view
                // and not a cut from its middle.
                Assert.Equal(whole[x, y], picture[x, y]);
                // One pixel of this colour in columns 117 to 139, at any height, is enough.
                found |= picture[x, y] == hair && Math.Abs(x - 128) < 12;
            }
        }
        Assert.True(found, "Hal is not in the middle of the picture.");
    }
}
