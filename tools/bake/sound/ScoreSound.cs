namespace Lamplight.Bake;

/// <summary>
/// Bakes a score into WAV: one file for a single stem, or one file a stem, "name.stem.wav", all of one length.
/// The scores of the sound bundles, the music the game holds from its launch, are packed instead of WAV.
/// </summary>
internal sealed class ScoreSound : SourceKind
{
    public const string BundleFolder = "sound/bundles/";

    public override bool Accepts(string path) => path.EndsWith(".score", StringComparison.Ordinal);

    public const string PackedExtension = ".pks";

    public override bool UsesPalette => false;

    public override IReadOnlyList<BakedFile> Bake(BakeSource source, Palette palette)
    {
        var score = ScoreParser.Parse(source);
        var stems = ScoreRenderer.Render(score, source.Path);
        var packed = source.Path.StartsWith(BundleFolder, StringComparison.Ordinal);
        var extension = packed ? PackedExtension : ".wav";
        var files = new List<BakedFile>();
        for (var s = 0; s < stems.Length; s++)
        {
            var path = stems.Length == 1 ? source.OutputPath(extension) : source.OutputPath($".{score.Stems[s].Name}{extension}");
            var bytes = packed ? PackedSoundFile.Encode(stems[s], Voice.SampleRate) : WavFile.Encode(stems[s], Voice.SampleRate);
            files.Add(new BakedFile(path, bytes));
        }
        return files;
    }
}
