namespace Lamplight.Bake;

/// <summary>
/// Bakes a score into WAV: one file for a single stem, or one file a stem, "name.stem.wav", all of one length.
/// </summary>
internal sealed class ScoreSound : SourceKind
{
    public override bool Accepts(string path) => path.EndsWith(".score", StringComparison.Ordinal);

    public override bool UsesPalette => false;

    public override IReadOnlyList<BakedFile> Bake(BakeSource source, Palette palette)
    {
        var score = ScoreParser.Parse(source);
        var stems = ScoreRenderer.Render(score, source.Path);
        var files = new List<BakedFile>();
        for (var s = 0; s < stems.Length; s++)
        {
            var path = stems.Length == 1 ? source.OutputPath(".wav") : source.OutputPath($".{score.Stems[s].Name}.wav");
            files.Add(new BakedFile(path, WavFile.Encode(stems[s], Voice.SampleRate)));
        }
        return files;
    }
}
