namespace Lamplight.Engine;

/// <summary>A code point as a font draws it: which face of its chain, which glyph, and its advance in the font's pixels.</summary>
internal readonly record struct GlyphInfo(int Face, ushort Id, float Advance);
