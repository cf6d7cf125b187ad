namespace Lamplight.Engine;

/// <summary>How a draw's colours meet what the target already holds.</summary>
public enum BlendMode
{
    /// <summary>Over what is there, by the source's alpha.</summary>
    Alpha,

    /// <summary>Added to what is there, by the source's alpha: glows and light.</summary>
    Additive,

    /// <summary>Replaces what is there, alpha and all: full-screen passes and copies.</summary>
    Opaque,
}
