/*
 * Runs the effects without reading pixels: a frame is run, and the vertex colours are then looked
 * up by canvas position through EffectImage.ColorAt. Corners exist only at the column edges of the
 * sliced image, so the tests ask for points 20 units apart. The gradation blends from the
 * graphic's colour to its own, and the rainbow replaces the colour with hues.
 */
using Dunmar.DunmarUtils;

namespace Lamplight.Tests.Utils;

/// <summary>The mesh effects recolouring the corners a real UI image draws.</summary>
public sealed class MeshEffectTests : EngineTest
{
    private static readonly ByteColor Black = new(0, 0, 0);
    private static readonly ByteColor Red = new(255, 0, 0);
    private static readonly ByteColor Green = new(0, 255, 0);
    private static readonly ByteColor Cyan = new(0, 255, 255);
    private static readonly ByteColor Blue = new(0, 0, 255);

    private static ByteColor At(float x, float y) => EffectImage.ColorAt(x, y);

    [Theory]
    [InlineData(0f, 0, 0, 60, 0, 20, 0)]
    [InlineData(90f, 60, 0, 0, 20, 20, 20)]
    [InlineData(180f, 60, 0, 0, 0, 40, 0)]
    public void Gradation_runs_from_the_graphics_colour_to_its_own(float angle, float lowX, float lowY, float highX,
        float highY, float thirdX, float thirdY)
    {
        var image = EffectImage.Make(Vector2.Zero, Color.Black);
        var gradation = image.SceneObject.AddComponent<DirectionalGradation>();
        gradation.color = new ByteColor(200, 100, 50, 0);
        gradation.angle = angle;
        RunFrames(1);

        Assert.Equal(3, UIRenderer.Quads.QuadCount);
        Assert.Equal(Black, At(lowX, lowY));
        Assert.Equal(new ByteColor(200, 100, 50, 0), At(highX, highY));
        // One third of 200, 100 and 50 is 66.7, 33.3 and 16.7, cut down to 66, 33 and 16, while
        // alpha falls from 255 by 85 to 170. At 90 degrees no corner lies a third of the way up.
        if (angle != 90f)
            Assert.Equal(new ByteColor(66, 33, 16, 170), At(thirdX, thirdY));
    }

    [Fact]
    public void A_graphic_with_no_extent_along_the_direction_and_one_whose_effect_is_off_are_left_alone()
    {
        // The line is 0 units wide, so along the default direction there is no length to take a
        // fraction of, and it keeps its black.
        var line = UIScene.Rect("Line", UIScene.Canvas(), new Rect(10, 0, 0, 20)).SceneObject.AddComponent<RawImage>();
        line.Color = Color.Black;
        line.SceneObject.AddComponent<DirectionalGradation>().color = Red;
        var image = EffectImage.Make(new Vector2(100, 0), Color.Black);
        var off = image.SceneObject.AddComponent<DirectionalGradation>();
        off.color = Red;
        off.Enabled = false;
        RunFrames(1);

        Assert.Equal(Black, At(10, 20));
        Assert.Equal(Black, At(160, 0));
        // Enabling the effect must redraw the image by itself, as nothing else about it changes.
        off.Enabled = true;
        RunFrames(1);
        Assert.Equal(Red, At(160, 0));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(130f, 45f)]
    public void Rainbow_bands_stand_at_their_edges_wherever_the_graphic_lies(float x, float y)
    {
        var image = EffectImage.Make(new Vector2(x, y), Color.White);
        image.SceneObject.AddComponent<RainbowUIEffect>().dividingLength = 3;
        RunFrames(1);

        // Three bands have four edges, and the last is red again because the hue has gone full
        // circle.
        ByteColor[] edges = [Red, Green, Blue, Red];
        for (var i = 0; i < edges.Length; i++)
            Assert.Equal(edges[i], At(x + 20 * i, y));
    }

    [Fact]
    public void A_canvas_group_fades_what_the_effect_made_of_the_colours()
    {
        var image = EffectImage.Make(Vector2.Zero, new Color(1f, 1f, 1f, 0.5f));
        image.SceneObject.AddComponent<RainbowUIEffect>().dividingLength = 3;
        image.Transform.Parent!.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        RunFrames(1);

        // The image's own alpha of 0.5 does not survive the rainbow; with it the result would be
        // near 64. Only the group's half of 255 remains, rounded to 128.
        Assert.Equal(Red with { A = 128 }, At(0, 0));
    }

    [Fact]
    public void Hues_wrap_and_changes_show_on_the_next_frame_without_garbage()
    {
        var image = EffectImage.Make(Vector2.Zero, Color.White);
        var rainbow = image.SceneObject.AddComponent<RainbowUIEffect>();
        rainbow.dividingLength = 2;
        // A hue counts modulo 1, so 1.25 must look the same as the 0.25 set below.
        rainbow.startHue = 1.25f;
        RunFrames(1);
        var wrapped = At(0, 0);
        rainbow.startHue = 0.25f;
        RunFrames(1);
        Assert.Equal(wrapped, At(0, 0));
        var before = rainbow.colors;
        // Unchanged settings return the same array, so reading the colours in a loop allocates
        // nothing.
        Assert.Same(before, rainbow.colors);
        rainbow.dividingLength = 3;
        // The array holds one colour per edge, one more than the number of bands, and is up to
        // date without a frame in between.
        Assert.Equal(4, rainbow.colors.Length);
        rainbow.startHue = 0.5f;
        Assert.Equal(Cyan, rainbow.colors[0]);
        RunFrames(1);
        Assert.Equal(Cyan, At(0, 0));

        image.SceneObject.AddComponent<DirectionalGradation>().color = Red;
        Assert.Equal(0, Allocations.Steady(() => RunFrames(30)));
    }
}
