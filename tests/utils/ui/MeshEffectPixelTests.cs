/*
 * Reads single pixels back from the window to check the colours that DirectionalGradation and
 * RainbowUIEffect produce between the corners, where the device interpolates. The images from
 * EffectImage are 60 by 20 units at five pixels a unit, so they cover 300 by 100 pixels.
 */
using Dunmar.DunmarUtils;

namespace Lamplight.Tests.Utils;

/// <summary>UI images recoloured by the mesh effects, drawn by the real graphics device and read back.</summary>
public sealed class MeshEffectPixelTests : DesktopTest
{
    /// <summary>
    /// A black background lets the pixel at x = 305 show that nothing is drawn past the image.
    /// </summary>
    public MeshEffectPixelTests() => SpriteScene.Camera().ClearColor = Color.Black;

    [Fact]
    public void A_gradation_fades_an_image_from_blue_on_the_left_to_red_on_the_right()
    {
        var image = EffectImage.Make(Vector2.Zero, new Color(0f, 0f, 1f));
        image.SceneObject.AddComponent<DirectionalGradation>().color = new ByteColor(255, 0, 0);

        RunFrame();
        var window = ReadWindow();
        var left = window[1, 50];
        var middle = window[150, 50];
        var right = window[298, 50];
        Assert.True(left.B > 240 && left.R < 15, $"left {left}");
        Assert.True(right.R > 240 && right.B < 15, $"right {right}");
        // Halfway across, each colour contributes about 128, and the range leaves room for
        // rounding.
        Assert.InRange(middle.R, 110, 145);
        Assert.InRange(middle.B, 110, 145);
        // Equal pixels near both edges of one column show that the default direction changes
        // nothing along Y.
        Assert.Equal(window[150, 5], window[150, 95]);
        Assert.Equal((0, 0, 0), window[305, 50]);
    }

    [Fact]
    public void A_rainbow_runs_through_the_hues_across_the_image()
    {
        var image = EffectImage.Make(Vector2.Zero, Color.White);
        // Three bands of 100 pixels put red at 0, green at 100, blue at 200 and red again at 300.
        // Pixel 50 is therefore half red and half green.
        image.SceneObject.AddComponent<RainbowUIEffect>().dividingLength = 3;

        RunFrame();
        var window = ReadWindow();
        (int X, string Hue, Func<(byte R, byte G, byte B), bool> Test)[] spots =
        [
            (1, "red", p => p.R > 230 && p.G < 30 && p.B < 30),
            (50, "between red and green", p => p.R is > 110 and < 145 && p.G is > 110 and < 145 && p.B < 15),
            (100, "green", p => p.G > 230 && p.R < 30 && p.B < 30),
            (200, "blue", p => p.B > 230 && p.R < 30 && p.G < 30),
            (298, "red again", p => p.R > 230 && p.G < 30),
        ];
        foreach (var (x, hue, test) in spots)
            Assert.True(test(window[x, 50]), $"{hue} at {x}: {window[x, 50]}");
    }
}
