namespace Lamplight.Bake;

/// <summary>One frame of a grid: its name and its pixels, row by row from the top; null is clear.</summary>
internal sealed record GridFrame(string Name, int Width, int Height, PaletteColor?[] Pixels);
