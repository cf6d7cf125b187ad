/*
 * Gives the baker one faulty source at a time and checks the error it reports: its file, its line
 * and a telling part of its message. Each row of the theory is written into a fresh TempContent,
 * which already holds a valid palette, so the row's fault is the only one there. The palette rows
 * overwrite that palette at its own path.
 */
using Lamplight.Bake;

namespace Lamplight.Tests.Bake;

public sealed class BakeErrorTests
{
    private const string Key = "o = ink0\n";

    /// <summary>
    /// Lines count from 1, and 0 stands for a fault of the whole file. Four beats at tempo 0.08
    /// last 4 / 0.08 = 50 minutes, which no single line is to blame for.
    /// </summary>
    [Theory]
    [InlineData("art/hero.grid", Key + "frames a\noo\nox\n", 4, "'x' is not in the key")]
    [InlineData("art/hero.grid", "o = inc0\nframes a\noo\n", 1, "did you mean 'ink0'")]
    [InlineData("art/hero.grid", Key + "frames a b\noo oo\noo o\n", 4, "1 pixels wide where the frames are 2")]
    [InlineData("art/hero.grid", Key + "frames a\noo\n\nframes b\noo\noo\n", 5, "2 rows high where the first frames are 1")]
    [InlineData("art/hero.grid", Key + "frames walk0\noo\nanim walk 0.1 walk0 wakl1\n", 4, "no frame 'wakl1'")]
    [InlineData("art/hero.grid", Key + "pivot 8\n", 2, "pivot x y")]
    [InlineData("sound/tune.score", "stem tune bell\n  c4:4 d4 e4 |\n", 2, "holds 3 beats, not 4")]
    [InlineData("sound/tune.score", "tempo 80\nstem tune bel\n", 2, "did you mean 'bell'")]
    [InlineData("sound/tune.score", "stem tune bell britghtness=2\n", 1, "no setting 'britghtness'")]
    [InlineData("sound/tune.score", "stem tune bell\n  f#4 bb3 h4 # h5\n", 2, "'h4' is no pitch")]
    [InlineData("sound/tune.score", "stem tune bell\n  c4:q\n", 2, "':q' is no length")]
    [InlineData("sound/tune.score", "tempo 0.08\nstem tune bell\n  c4 d4 e4 f4 |\n", 0, "the score runs 50 minutes")]
    [InlineData("art/sky.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"2\" height=\"2\">\n<rect fill=\"$sky7\"/></svg>", 2, "'sky7' is not a palette colour")]
    [InlineData("art/wide.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"200000\" height=\"2\"/>", 0, "the drawing is 200000 x 2")]
    [InlineData("art/palette.palette", "ink: [101018]\nsky: [20408]\n", 2, "'20408' is not a colour")]
    [InlineData("art/palette.palette", "ink: [101018, 303040\nsky: [204080]\n", 0, "cannot be read to its end")]
    public void AFaultNamesItsFileAndLine(string path, string text, int line, string says)
    {
        using var content = new TempContent();
        content.Write(path, text);
        // Bake is called rather than BakeClean, which would fail on the expected error. Single
        // also fails if one fault sets off a second report.
        var error = Assert.Single(content.Bake().Errors);
        Assert.Equal(path, error.File);
        Assert.Equal(line, error.Line);
        Assert.Contains(says, error.Problem, StringComparison.Ordinal);
    }
}
