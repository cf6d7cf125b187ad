/*
 * Checks that a far camera's finished picture, blur included, is reused while nothing in it
 * changes, and that reuse cannot be seen in the pixels. The back camera draws the far layer
 * through a pass, and the front one draws over it without clearing. Falling draw calls show that
 * the picture was kept, and comparing whole pictures shows that it is right. The test then moves a
 * near sprite, and after it a far one, to see both changes appear.
 */
namespace Lamplight.Tests;

public sealed class GlKeptPictureTests : DesktopTest
{
    private const int Far = 6;

    /// <summary>
    /// The blur shader is loaded by its asset path, so the content has to be in place before the
    /// test body runs.
    /// </summary>
    public GlKeptPictureTests() => Content.Use(TempContent.Game());

    /// <summary>
    /// The far layers under the game's own blur, kept while they stand still, and a near camera drawing over them
    /// every frame: the picture is the drawn one to the pixel, and what moves, near or far, shows where it went.
    /// </summary>
    [Fact]
    public void A_kept_far_picture_is_the_drawn_one_to_the_pixel_and_gives_way_to_what_moves()
    {
        var back = SpriteScene.Camera("Back", mask: 1 << Far);
        back.ClearColor = Color.FromBytes(9, 5, 26);
        var blur = new ScreenPass("BlurBack", new Material(Assets.Load<Shader>("shaders/BlurBack")), "_Intensity") { Level = 1f };
        back.Passes.Add(blur);
        var front = SpriteScene.Camera("Front", order: 1, mask: 1);
        // Clearing here would wipe out what the back camera has drawn into the same picture.
        front.ClearsTarget = false;
        var field = new Texture(96, 64);
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 96; x++)
                field.SetPixel(x, y, new Color(x / 96f, y / 64f, (x / 4 + y / 4) % 2 * 0.8f));
        }
        var hill = SpriteScene.Sprite("Hill", field, new Vector3(-120f, 0f, 0f), layer: Far);
        var hal = SpriteScene.Sprite("Hal", SpriteScene.Plain(Color.White, 4, 8), new Vector3(100f, 0f, 0f));
        var device = (Lamplight.Desktop.GlGraphicsDevice)Host.Graphics;

        RunFrame();
        var drawn = PixelImage.FromTarget(Display.ScenePicture);
        // The first frame has nothing kept, so its count is the full cost that later frames must
        // stay below.
        var drawnCalls = device.DrawCalls;
        RunFrame();
        RunFrame();
        Assert.True(device.DrawCalls < drawnCalls, "the kept picture stood in");
        Assert.True(PixelImage.FromTarget(Display.ScenePicture).Rgba.SequenceEqual(drawn.Rgba));

        hal.Transform.Position = new Vector3(60f, 0f, 0f);
        RunFrame();
        RunFrame();
        var moved = PixelImage.FromTarget(Display.ScenePicture);
        // Hal is 4 by 8 and centred, so x 60 puts his left edge at 240 + 60 - 2 = 298; his old
        // place at x 100 began at 338.
        moved.AssertBlock(298, 131, 4, 8, PixelImage.Bytes(Color.White), "Hal where he went");
        moved.AssertBlock(338, 131, 4, 8, PixelImage.Bytes(back.ClearColor), "the ground where he stood");

        hill.Transform.Position = new Vector3(-100f, 0f, 0f);
        // The pass level changes along with the sprite, so the next frame has to redraw the far
        // picture with both new values.
        blur.Level = 0.5f;
        RunFrame();
        var farMoved = PixelImage.FromTarget(Display.ScenePicture);
        RunFrame();
        RunFrame();
        Assert.True(device.DrawCalls < drawnCalls, "kept again once still");
        var kept = PixelImage.FromTarget(Display.ScenePicture);
        Assert.True(kept.Rgba.SequenceEqual(farMoved.Rgba));
        // Guards against a picture kept from before the hill moved, which would also be steady
        // from frame to frame.
        Assert.False(kept.Rgba.SequenceEqual(moved.Rgba));
    }
}
