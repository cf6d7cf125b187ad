/*
 * Draws two hand-made particles through the desktop display and compares blocks of the scene
 * picture with the colour and size that their ages call for. The emitter does not start by itself,
 * so these two are all it has to show.
 */
using static Lamplight.Tests.PlainColors;

namespace Lamplight.Tests;

public sealed class ParticleDrawingTests : DesktopTest
{
    [Fact]
    public void Particles_show_their_sprite_centred_on_them_tinted_and_sized_by_their_age()
    {
        SpriteScene.Camera().ClearColor = Sky;
        var emitter = new SceneObject("Sparks").AddComponent<ParticleEmitter>();
        emitter.PlayOnStart = false;
        emitter.Sprite = new Sprite(SpriteScene.Plain(Color.White, 4, 4));
        emitter.ColorOverLife = [Red, Blue, Green];
        emitter.SizeOverLife = [1f, 2f, 3f];
        Particle Spark(Vector2 at, float age) =>
            new() { Position = at, Age = age, Lifetime = 10f, Color = Color.White, Size = 1f };
        emitter.SetParticles([Spark(new Vector2(-50f, 0f), 0f), Spark(new Vector2(50f, 20f), 5f)]);
        // Pausing keeps the ages at exactly 0 and 5 through the drawn frame.
        emitter.Pause();

        RunFrame();
        var picture = PixelImage.FromTarget(Display.ScenePicture);

        // The scene picture's centre, (240, 135), is the camera's place.
        picture.AssertBlock(188, 133, 4, 4, PixelImage.Bytes(Red), "the new particle at its sprite's size");
        // The place (50, 20) becomes (290, 155), and half of 8 is taken off each way.
        picture.AssertBlock(286, 151, 8, 8, PixelImage.Bytes(Blue), "the particle halfway through its life, twice as big");
        picture.AssertBlock(284, 151, 2, 8, PixelImage.Bytes(Sky), "left of the older particle");
        picture.AssertBlock(286, 159, 8, 1, PixelImage.Bytes(Sky), "above the older particle");
    }
}
