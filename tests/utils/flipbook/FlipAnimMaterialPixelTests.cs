/*
 * Draws a two-frame material player through a real shader and reads the pixels back, which proves
 * that the frame's texture reaches the sampler named by texturePropertyName. The first picture is
 * taken before Play and must stay red; after Play, one more frame must turn it green.
 */
using Dunmar.DunmarUtils;

namespace Lamplight.Tests.Utils;

/// <summary>A material player's frames drawn by the real graphics device through a shader that samples them.</summary>
public sealed class FlipAnimMaterialPixelTests : DesktopTest
{
    [Fact]
    public void EachFrameShowsThroughTheRenderersMaterial()
    {
        SpriteScene.Camera().ClearColor = Color.Black;
        // The shader multiplies the frame by the sprite's own texture, so plain white leaves the
        // frame's colour unchanged.
        var renderer = SpriteScene.Sprite("Flip", SpriteScene.Plain(Color.White), Vector3.Zero);
        var player = renderer.SceneObject.AddComponent<FlipAnimMaterial>();
        player.sourceMaterial = new Material(new Shader("Flip", """
            uniform sampler2D _FlipTex;
            void main()
            {
                result = texture(_FlipTex, fragmentUv) * texture(_MainTex, fragmentUv);
            }
            """));
        player.texturePropertyName = "_FlipTex";
        player.autoUpdate = true;
        // With an interval of 0, a single run frame is enough to move on to the next sprite.
        player.SetSprites([new Sprite(SpriteScene.Plain(new Color(1f, 0f, 0f))), new Sprite(SpriteScene.Plain(new Color(0f, 1f, 0f)))], 0f);

        RunFrame();
        PixelImage.FromTarget(Display.ScenePicture).AssertBlock(236, 131, 8, 8, (255, 0, 0), "the first frame, paused");
        player.Play();
        RunFrame();
        PixelImage.FromTarget(Display.ScenePicture).AssertBlock(236, 131, 8, 8, (0, 255, 0), "the second frame");
    }
}
