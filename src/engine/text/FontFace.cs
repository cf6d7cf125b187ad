using SkiaSharp;

namespace Lamplight.Engine;

/// <summary>
/// One face of a font file, loaded once for the whole process and shared by every font asset that names it:
/// its glyphs by code point, their advances, and how far it reaches above and below the baseline.
/// </summary>
internal sealed class FontFace
{
    // Advances are read at this size and divided down; linear metrics make them exact at any size.
    private const float MeasureSize = 64f;

    private static readonly Dictionary<(string File, int Index), FontFace> byFile = [];
    private static readonly Dictionary<string, FontFace> byFamily = new(StringComparer.OrdinalIgnoreCase);
    private static FontFace? systemDefault;

    private readonly SKFont measure;

    private FontFace(SKTypeface typeface, string description)
    {
        Typeface = typeface;
        Description = description;
        measure = new SKFont(typeface, MeasureSize) { LinearMetrics = true, Hinting = SKFontHinting.None, Subpixel = true };
        measure.GetFontMetrics(out var metrics);
        Ascent = -metrics.Ascent / MeasureSize;
        Descent = metrics.Descent / MeasureSize;
    }

    public SKTypeface Typeface { get; }

    /// <summary>The file and face, or the family, for log lines.</summary>
    public string Description { get; }

    /// <summary>How far the face reaches above the baseline, in ems.</summary>
    public float Ascent { get; }

    /// <summary>How far the face reaches below the baseline, in ems.</summary>
    public float Descent { get; }

    /// <summary>The face's glyph for a code point; 0 when it has none.</summary>
    public ushort GlyphOf(int codePoint) => measure.GetGlyph(codePoint);

    /// <summary>How far a glyph moves the pen, in ems.</summary>
    public float AdvanceOf(ushort glyph)
    {
        Span<ushort> glyphs = [glyph];
        Span<float> widths = stackalloc float[1];
        Span<SKRect> bounds = stackalloc SKRect[1];
        measure.GetGlyphWidths(glyphs, widths, bounds, null);
        return widths[0] / MeasureSize;
    }

    /// <summary>A face of a font file, or none with the reason when the file is missing or cannot be read.</summary>
    public static FontFace? FromFile(string path, int index, out string problem)
    {
        problem = "";
        if (byFile.TryGetValue((path, index), out var known))
            return known;
        if (!File.Exists(path))
        {
            problem = $"there is no font file '{path}'";
            return null;
        }
        var typeface = SKTypeface.FromFile(path, index);
        if (typeface is null || typeface.GlyphCount == 0)
        {
            typeface?.Dispose();
            problem = $"'{path}' has no face {index} that can be read: it is damaged, or not a font";
            return null;
        }
        var face = new FontFace(typeface, $"{Path.GetFileName(path)} face {index}");
        byFile[(path, index)] = face;
        return face;
    }

    /// <summary>The face the system's font configuration gives for a family name, or none when it knows no such family.</summary>
    public static FontFace? FromFamily(string family)
    {
        if (byFamily.TryGetValue(family, out var known))
            return known;
        var typeface = SKFontManager.Default.MatchFamily(family);
        if (typeface is null)
            return null;
        var face = new FontFace(typeface, $"the system's '{typeface.FamilyName}'");
        byFamily[family] = face;
        return face;
    }

    /// <summary>A face of the system's fonts that has a glyph for the code point, or none when no font has one.</summary>
    public static FontFace? ForCharacter(int codePoint)
    {
        var typeface = SKFontManager.Default.MatchCharacter(codePoint);
        if (typeface is null)
            return null;
        if (!byFamily.TryGetValue(typeface.FamilyName, out var face))
        {
            face = new FontFace(typeface, $"the system's '{typeface.FamilyName}'");
            byFamily[typeface.FamilyName] = face;
        }
        else
        {
            typeface.Dispose();
        }
        return face.GlyphOf(codePoint) != 0 ? face : null;
    }

    /// <summary>The system's default face, the end of every fallback chain.</summary>
    public static FontFace SystemDefault =>
        systemDefault ??= new FontFace(SKTypeface.Default, $"the system's '{SKTypeface.Default.FamilyName}'");
}
