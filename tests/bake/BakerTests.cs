/*
 * Checks how a bake treats a whole content folder over time: the same output wherever the folder
 * lies, only changed sources baked again, outputs of removed sources deleted, and faulty sources
 * retried. Each test edits a TempContent between bakes and reads the report or the baked folder.
 * The order of the bakes matters, since each one is judged against what the one before it left
 * behind.
 */
namespace Lamplight.Tests.Bake;

public sealed class BakerTests
{
    [Fact]
    public void TheGameContentBakesToTheSameBytesInAnyFolder()
    {
        // Each copy lies in a folder with a random name, so a path that leaked into an output
        // would make the bytes differ.
        using var first = TempContent.OfGameContent();
        using var second = TempContent.OfGameContent();
        first.BakeClean();
        second.BakeClean();
        var a = first.AllBaked();
        var b = second.AllBaked();

        // AllBaked sorts its keys by ordinal, so the two lists can be compared in order. Equal
        // keys also make the lookup b[path] below sure to succeed.
        Assert.Equal(a.Keys, b.Keys);
        Assert.Contains(a.Keys, k => k.EndsWith(".png", StringComparison.Ordinal));
        Assert.Contains(a.Keys, k => k.EndsWith(".sheet.yaml", StringComparison.Ordinal));
        Assert.Contains(a.Keys, k => k.EndsWith(".wav", StringComparison.Ordinal));
        foreach (var (path, bytes) in a)
            Assert.True(bytes.AsSpan().SequenceEqual(b[path]), $"{path} differs between two bakes");
    }

    [Fact]
    public void OnlyWhatChangedIsBakedAgain()
    {
        using var content = new TempContent();
        content.Write("art/a.svg", Svg("$sky1"));
        content.Write("art/b.svg", Svg("$warm2"));
        content.Write("sound/c.score", "stem tune pluck\n  c4:4\n");
        // Three sources are written here, and the fourth is the palette that TempContent writes
        // when it is made.
        Assert.Equal(4, content.BakeClean().Baked.Count);

        var again = content.BakeClean();
        Assert.Empty(again.Baked);
        Assert.Equal(4, again.UpToDate);

        content.Write("art/b.svg", Svg("$ink1"));
        Assert.Equal(["art/b.svg"], content.BakeClean().Baked);

        // The source is unchanged, but a missing output is reason enough to bake it again.
        File.Delete(content.BakedPath("art/a.png"));
        Assert.Equal(["art/a.svg"], content.BakeClean().Baked);

        // A new palette changes every picture, but no sound.
        content.Write("art/palette.palette", TempContent.SmallPalette + "\nleaf: [208040]\n");
        Assert.Equal(["art/a.svg", "art/b.svg", "art/palette.palette"], content.BakeClean().Baked);
    }

    [Fact]
    public void ARemovedSourceTakesItsBakedFilesWithIt()
    {
        using var content = new TempContent();
        content.Write("sound/two.score", "stem high bell\n  c5:4\nstem low pad\n  c3:4\n");
        content.BakeClean();
        Assert.True(File.Exists(content.BakedPath("sound/two.high.wav")));

        // With two stems the outputs carry the stem's name, as two.high.wav, while a single stem
        // is baked to plain two.wav. Dropping a stem thus renames the output, and the old file
        // must go although its source still exists.
        content.Write("sound/two.score", "stem high bell\n  c5:4\n");
        content.BakeClean();
        Assert.True(File.Exists(content.BakedPath("sound/two.wav")));
        Assert.False(File.Exists(content.BakedPath("sound/two.high.wav")));

        File.Delete(Path.Combine(content.Folder, "sound/two.score"));
        content.BakeClean();
        Assert.False(File.Exists(content.BakedPath("sound/two.wav")));

        // The baked folder removed by hand with its source: the next bake forgets the source and goes on.
        content.Write("art/gone/a.svg", Svg("$sky1"));
        content.BakeClean();
        Directory.Delete(Path.GetDirectoryName(content.BakedPath("art/gone/a.png"))!, recursive: true);
        File.Delete(Path.Combine(content.Folder, "art/gone/a.svg"));
        content.BakeClean();
    }

    [Fact]
    public void AFaultySourceIsReportedAndTriedAgainOnTheNextBake()
    {
        using var content = new TempContent();
        content.Write("art/good.svg", Svg("$sky1"));
        content.Write("art/bad.svg", Svg("$sky9"));
        var report = content.Bake();
        // The fault in one drawing stops neither the other drawing nor the palette from being
        // baked.
        Assert.Equal(["art/good.svg", "art/palette.palette"], report.Baked);
        Assert.Equal("art/bad.svg", Assert.Single(report.Errors).File);

        // Nothing has changed since the last bake, yet the error must come again: a failed source
        // may not count as up to date.
        Assert.Single(content.Bake().Errors);
        content.Write("art/bad.svg", Svg("$sky2"));
        Assert.Equal(["art/bad.svg"], content.BakeClean().Baked);
    }

    /// <summary>
    /// The fill is a palette name such as $sky1. Names count from 0 within a ramp, so the three sky
    /// colours of the small palette end at $sky2, and $sky9 is a sure fault.
    /// </summary>
    internal static string Svg(string fill) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="4" height="2"><rect width="4" height="2" fill="{fill}"/></svg>""";
}
