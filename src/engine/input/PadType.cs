namespace Lamplight.Engine;

/// <summary>The family a pad belongs to, so that glyphs can show the labels printed on it.</summary>
public enum PadType
{
    Standard,
    Xbox,
    PlayStation,
    Nintendo,
}
