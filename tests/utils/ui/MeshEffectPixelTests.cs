using Dunmar.DunmarUtils;

namespace Lamplight.Tests.Utils;

/// <summary>The recoloured meshes drawn by the real graphics device and read back.</summary>
public sealed class MeshEffectPixelTests : DesktopTest
{
    private const int Width = 60;
    private const int Height = 20;

    private PixelImage Draw(Panel panel)
    {
        var device = Host.Graphics;
        var white = device.CreateTexture(1, 1, TextureFilter.Point, [255, 255, 255, 255]);
        var target = device.CreateRenderTarget(Width, Height, TextureFilter.Point, RenderFormat.Rgba8);
        device.BeginFrame();
        device.BeginPass(target, Matrix4x4.CreateOrthographicOffCenter(0, Width, 0, Height, -1, 1), Color.Black);
        device.Draw(white, panel.Quads());
        var pixels = new byte[Width * Height * 4];
        device.ReadPixels(target, 0, 0, Width, Height, pixels);
        device.DeleteTexture(white);
        device.DeleteTexture(target);
        return new PixelImage(Width, Height, pixels);
    }

    private static Panel Graphic<T>(int columns, Action<T> set) where T : MeshEffect, new()
    {
        var obj = new SceneObject("Graphic");
        var panel = obj.AddComponent<Panel>();
        panel.Columns = columns;
        panel.Color = new ByteColor(0, 0, 255);
        set(obj.AddComponent<T>());
        return panel;
    }

    [Fact]
    public void AGradationFadesFromBlueOnTheLeftToRedOnTheRight()
    {
        var image = Draw(Graphic<DirectionalGradation>(1, g => g.color = new ByteColor(255, 0, 0)));
        var left = image[0, 10];
        var middle = image[30, 10];
        var right = image[59, 10];
        Assert.True(left.B > 240 && left.R < 15, $"left {left}");
        Assert.True(right.R > 240 && right.B < 15, $"right {right}");
        Assert.InRange(middle.R, 110, 145);
        Assert.InRange(middle.B, 110, 145);
        Assert.Equal(image[30, 2], image[30, 17]);
    }

    [Fact]
    public void ARainbowRunsThroughTheHuesAcrossTheGraphic()
    {
        var image = Draw(Graphic<RainbowUIEffect>(6, _ => { }));
        (int X, string Hue, Func<(byte R, byte G, byte B), bool> Test)[] spots =
        [
            (0, "red", p => p.R > 230 && p.G < 30 && p.B < 30),
            (10, "yellow", p => p.R > 230 && p.G > 230 && p.B < 30),
            (20, "green", p => p.G > 230 && p.R < 30 && p.B < 30),
            (30, "cyan", p => p.G > 230 && p.B > 230 && p.R < 30),
            (40, "blue", p => p.B > 230 && p.R < 30 && p.G < 30),
            (50, "magenta", p => p.R > 230 && p.B > 230 && p.G < 30),
            (59, "red again", p => p.R > 230 && p.G < 30),
        ];
        foreach (var (x, hue, test) in spots)
            Assert.True(test(image[x, 10]), $"{hue} at {x}: {image[x, 10]}");
    }
}
