namespace Lamplight.Bake;

/// <summary>A kind of source the baker knows, and how it turns one into baked files.</summary>
internal abstract class SourceKind
{
    /// <summary>Every kind, in the order they are asked whether they take a file.</summary>
    public static readonly IReadOnlyList<SourceKind> All =
        [new PaletteSwatch(), new SvgPicture(), new GridSheet(), new ScoreSound()];

    /// <summary>Whether this kind bakes the file at a path relative to the content folder.</summary>
    public abstract bool Accepts(string path);

    /// <summary>Whether its output changes with the palette, so a new palette bakes it again.</summary>
    public virtual bool UsesPalette => true;

    public abstract IReadOnlyList<BakedFile> Bake(BakeSource source, Palette palette);
}
