namespace Lamplight.Bake;

/// <summary>A run of colours from shadow to light.</summary>
internal sealed record PaletteRamp(string Name, IReadOnlyList<PaletteColor> Colors);
