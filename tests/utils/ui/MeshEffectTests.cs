using Dunmar.DunmarUtils;

namespace Lamplight.Tests.Utils;

public sealed class MeshEffectTests : EngineTest
{
    private static readonly ByteColor Red = new(255, 0, 0);
    private static readonly ByteColor Yellow = new(255, 255, 0);
    private static readonly ByteColor Green = new(0, 255, 0);
    private static readonly ByteColor Cyan = new(0, 255, 255);
    private static readonly ByteColor Blue = new(0, 0, 255);
    private static readonly ByteColor Magenta = new(255, 0, 255);

    private static (Panel Panel, T Effect) Make<T>(Vector2? origin = null, int columns = 1, Vector2? size = null)
        where T : MeshEffect, new()
    {
        var obj = new SceneObject("Graphic");
        var panel = obj.AddComponent<Panel>();
        panel.Origin = origin ?? Vector2.Zero;
        panel.Columns = columns;
        panel.Size = size ?? panel.Size;
        panel.Color = new ByteColor(0, 0, 0, 255);
        return (panel, obj.AddComponent<T>());
    }

    [Theory]
    [InlineData(0f, 0, 0, 60, 0)]
    [InlineData(90f, 60, 0, 0, 20)]
    [InlineData(180f, 60, 0, 0, 0)]
    public void GradationRunsFromTheGraphicsColourToItsOwn(float angle, float lowX, float lowY, float highX, float highY)
    {
        var (panel, gradation) = Make<DirectionalGradation>();
        gradation.color = new ByteColor(200, 100, 50, 0);
        gradation.angle = angle;
        Assert.Equal(new ByteColor(0, 0, 0, 255), panel.ColorAt(lowX, lowY));
        Assert.Equal(new ByteColor(200, 100, 50, 0), panel.ColorAt(highX, highY));
        Assert.Equal(6, panel.Mesh.VertexCount);
    }

    [Fact]
    public void AGraphicWithNoExtentAlongTheDirectionIsLeftAlone()
    {
        var (panel, gradation) = Make<DirectionalGradation>(size: new Vector2(0, 20));
        gradation.color = Red;
        Assert.Equal(new ByteColor(0, 0, 0, 255), panel.ColorAt(0, 20));
        Assert.Equal(4, panel.Mesh.VertexCount);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-300f, 45f)]
    public void RainbowBandsStandAtTheirEdgesWhereverThePivotLies(float x, float y)
    {
        var (panel, _) = Make<RainbowUIEffect>(new Vector2(x, y), columns: 6);
        ByteColor[] edges = [Red, Yellow, Green, Cyan, Blue, Magenta, Red];
        for (var i = 0; i < edges.Length; i++)
            Assert.Equal(edges[i], panel.ColorAt(x + 10 * i, y));
    }

    [Fact]
    public void HuesWrapAndChangesRebuildTheBands()
    {
        var (panel, rainbow) = Make<RainbowUIEffect>(columns: 2);
        rainbow.startHue = 1.25f;
        var wrapped = panel.ColorAt(0, 0);
        rainbow.startHue = 0.25f;
        rainbow.SetVerticesDirty();
        Assert.Equal(wrapped, panel.ColorAt(0, 0));
        var before = rainbow.colors;
        Assert.Same(before, rainbow.colors);
        rainbow.dividingLength = 3;
        Assert.Equal(4, rainbow.colors.Length);
        rainbow.startHue = 0.5f;
        Assert.Equal(Cyan, rainbow.colors[0]);
        Assert.False(panel.IsVerticesDirty);
        rainbow.SetVerticesDirty();
        Assert.Equal(Cyan, panel.ColorAt(0, 0));
    }
}
