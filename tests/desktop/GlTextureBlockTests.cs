/*
 * Checks that rewriting a small block of a texture already drawn changes just those texels on
 * screen. One frame draws the texture as it was, the block is written, and a second frame is read
 * back around the block's edges.
 */
using static Lamplight.Tests.PlainColors;

namespace Lamplight.Tests;

public sealed class GlTextureBlockTests : DesktopTest
{
    [Fact]
    public void A_changed_block_of_a_drawn_texture_reaches_the_card_in_its_place_and_the_rest_stays()
    {
        var camera = SpriteScene.Camera();
        camera.Transform.Position = new Vector3(10f, 5f, 0f);
        var picture = SpriteScene.Plain(Red, 8, 4);
        var sprite = SpriteScene.Sprite("Board", picture, new Vector3(10f, 5f, 0f));
        sprite.Sprite!.Pivot = Vector2.Zero;
        // The texture has to be drawn once before the change, or the block would arrive with the
        // first full upload.
        RunFrame();

        // Three by two texels of four bytes each, in the order red, green, blue, alpha.
        var block = new byte[3 * 2 * 4];
        for (var i = 0; i < block.Length; i += 4)
            (block[i], block[i + 1], block[i + 2], block[i + 3]) = (255, 255, 0, 255);
        picture.SetPixels(4, 1, 3, 2, block);
        RunFrame();

        var shown = PixelImage.FromTarget(Display.ScenePicture);
        // Camera and sprite share a position, so the texture's corner is pixel (240, 135) and
        // texel (4, 1) is pixel (244, 136).
        shown.AssertBlock(244, 136, 3, 2, PixelImage.Bytes(Yellow), "the changed block");
        shown.AssertBlock(240, 135, 4, 4, PixelImage.Bytes(Red), "the left of the texture");
        shown.AssertBlock(244, 135, 4, 1, PixelImage.Bytes(Red), "the row below the block");
        shown.AssertBlock(247, 136, 1, 3, PixelImage.Bytes(Red), "the column right of the block");
    }
}
