/*
 * Drives the image and material players frame by frame with an interval of 0, so that each update
 * moves one sprite on. The first test follows the sprite shown on a UI image; the second follows
 * the material copy from its making, through disabling, to a new setup.
 */
using Dunmar.DunmarUtils;

namespace Lamplight.Tests.Utils;

/// <summary>The players that put their frames on a UI image and on their own copy of a material.</summary>
public sealed class FlipAnimPlayerTests : EngineTest
{
    /// <summary>
    /// Each sprite has its own texture, so a comparison by reference tells which frame is shown.
    /// </summary>
    private static Sprite[] Frames(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new Sprite(new Texture(1, 1) { Name = "t" + i }) { Name = "f" + i })];

    [Fact]
    public void AnImagePlayerShowsItsFramesOnTheImageOfItsObject()
    {
        var image = UIScene.Image("Flip", UIScene.Canvas(), new Rect(0, 0, 10, 10));
        var player = image.SceneObject.AddComponent<FlipAnimImage>();
        player.autoUpdate = true;
        player.playOnStart = true;
        player.SetSprites(Frames(3), 0f);
        // SetSprites alone finds the image and shows the first sprite, before any frame has run.
        Assert.Same(image, player.targetImage);
        Assert.Equal("f0", image.Sprite!.Name);

        var seen = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            RunFrames(1);
            seen.Add(image.Sprite!.Name);
        }
        // The first run frame still shows f0, as playing only starts there; the next two advance,
        // and the fourth wraps round.
        Assert.Equal(["f0", "f1", "f2", "f0"], seen);
    }

    [Fact]
    public void AMaterialPlayerCopiesItsMaterialOntoTheRendererAndDropsTheCopyWhenDisabled()
    {
        var source = new Material { Name = "Flip" };
        var renderer = new SceneObject("Flip").AddComponent<SpriteRenderer>();
        var player = renderer.SceneObject.AddComponent<FlipAnimMaterial>();
        player.sourceMaterial = source;
        player.texturePropertyName = "_FlipTex";
        var frames = Frames(2);
        player.SetSprites(frames, 0f);
        var copy = player.copiedMaterial!;
        Assert.NotSame(source, copy);
        Assert.Same(copy, renderer.Material);
        Assert.Same(frames[0].Texture, copy.GetTexture("_FlipTex"));
        // The source must stay untouched, since other renderers could use the same material.
        Assert.Null(source.GetTexture("_FlipTex"));
        player.Play();
        RunFrames(1);
        // This test does not set autoUpdate, so it steps the player by hand.
        player.OnUpdate();
        Assert.Same(frames[1].Texture, copy.GetTexture("_FlipTex"));

        renderer.SceneObject.SetActive(false);
        RunFrames(1);
        // Disabling must destroy the copy and hand the source back, or the renderer would keep a
        // dead material.
        Assert.False(copy.IsAlive);
        Assert.Same(source, renderer.Material);
        renderer.SceneObject.SetActive(true);
        player.Setup();
        Assert.NotSame(copy, player.copiedMaterial);
        Assert.Same(player.copiedMaterial, renderer.Material);
        // After a repeated Setup, the renderer must still hold the copy the player currently owns.
        player.Setup();
        Assert.Same(player.copiedMaterial, renderer.Material);
    }
}
