namespace Lamplight.Bake;

/// <summary>One colour of the palette, named by its ramp and its place in it.</summary>
internal sealed record PaletteColor(string Name, int Index, byte R, byte G, byte B)
{
    public string Hex => $"#{R:x2}{G:x2}{B:x2}";

    public Oklab Lab { get; } = Oklab.FromSrgb(R, G, B);
}
