/*
 * Bakes text grids and checks the two files each one gives: a PNG with the frames and a YAML sheet
 * that tells where they lie, their pivots and their animations. The sheet is parsed first, and its
 * rectangles are then used to find pixels in the picture, so the two files are tested against each
 * other and no fixed packing is assumed.
 */
using SkiaSharp;
using YamlDotNet.RepresentationModel;

namespace Lamplight.Tests.Bake;

public sealed class SheetTests
{
    /// <summary>
    /// Frames named on one line stand side by side, parted by a space in each row. The middle row
    /// "owo .o." thus gives "owo" to step0 and ".o." to step1.
    /// </summary>
    private const string Walker = """
        # Three frames of a small walker.
        o = ink0
        w = warm2   # a lamp
        pivot 1 3

        frames step0 step1
        .o. ow.
        owo .o.   # rows may carry comments
        o.o o.o

        frames rest
        .w.
        ooo
        ...

        anim walk 0.1 step0 step1@0.25
        anim sit once 0.5 rest
        """;

    [Fact]
    public void AGridBakesToASheetWithRectanglesPivotsAndAnimations()
    {
        using var content = new TempContent();
        content.Write("art/walker.grid", Walker);
        content.BakeClean();

        var sheet = Load(content.Baked("art/walker.sheet.yaml"));
        Assert.Equal("walker.png", ((YamlScalarNode)sheet["image"]).Value);
        var frames = (YamlMappingNode)sheet["frames"];
        // The frames must keep the order in which the grid names them.
        Assert.Equal(["step0", "step1", "rest"], frames.Children.Keys.Select(k => ((YamlScalarNode)k).Value));

        using var bitmap = PictureTests.Decode(content.Baked("art/walker.png"));
        var palette = content.Palette;
        var lamp = palette.Find("warm2", "", 0);
        var ink = palette.Find("ink0", "", 0);
        // lampAt is where the frame's 'w' stands, counted from its top left corner. Both frames
        // listed also have an 'o' in their middle, which the ink check at (1, 1) needs.
        foreach (var (name, lampAt) in new[] { ("step1", (1, 0)), ("rest", (1, 0)) })
        {
            var frame = (YamlMappingNode)frames[name];
            int Field(string key) => int.Parse(((YamlScalarNode)frame[key]).Value!, System.Globalization.CultureInfo.InvariantCulture);
            // The pivot line stands before all the frames and holds for those of both blocks. Its
            // y of 3 equals the height, so it lies on the lower edge, one past the last row.
            Assert.Equal((3, 3, 1, 3), (Field("w"), Field("h"), Field("pivotX"), Field("pivotY")));
            var (x, y) = (Field("x"), Field("y"));
            Assert.Equal(new SKColor(lamp.R, lamp.G, lamp.B), bitmap.GetPixel(x + lampAt.Item1, y + lampAt.Item2));
            Assert.Equal(new SKColor(ink.R, ink.G, ink.B), bitmap.GetPixel(x + 1, y + 1));
            // The pixel to the left of the frame's top left corner must be clear.
            Assert.Equal(0, bitmap.GetPixel(x - 1, y).Alpha);
        }

        var walk = (YamlMappingNode)((YamlMappingNode)sheet["animations"])["walk"];
        Assert.Equal("true", ((YamlScalarNode)walk["loop"]).Value);
        Assert.Equal(["0.1", "0.25"], ((YamlSequenceNode)walk["seconds"]).Children.Select(s => ((YamlScalarNode)s).Value));
        var sit = (YamlMappingNode)((YamlMappingNode)sheet["animations"])["sit"];
        // The word "once" in the sit animation turns off the looping that walk has by default.
        Assert.Equal("false", ((YamlScalarNode)sit["loop"]).Value);
    }

    [Fact]
    public void AGridWithoutAPivotStandsOnItsBottomCentre()
    {
        using var content = new TempContent();
        content.Write("art/icon.grid", "o = ink1\nframes icon\noooo\no..o\noooo\n");
        content.BakeClean();
        var frame = (YamlMappingNode)((YamlMappingNode)Load(content.Baked("art/icon.sheet.yaml"))["frames"])["icon"];
        // The icon is 4 wide and 3 high, so its default pivot is x = 4 / 2 = 2 and y = 3, the edge
        // below the last row.
        Assert.Equal("2", ((YamlScalarNode)frame["pivotX"]).Value);
        Assert.Equal("3", ((YamlScalarNode)frame["pivotY"]).Value);
    }

    /// <summary>
    /// The values stay text, so the tests compare numbers and booleans exactly as they are written.
    /// </summary>
    private static YamlMappingNode Load(byte[] yaml)
    {
        var stream = new YamlStream();
        stream.Load(new StringReader(System.Text.Encoding.UTF8.GetString(yaml)));
        return (YamlMappingNode)stream.Documents[0].RootNode;
    }
}
