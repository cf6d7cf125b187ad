namespace Lamplight.Engine;

/// <summary>The layout of a packed sound file, as the baker writes it and the engine reads it.</summary>
internal static class PackedSoundFormat
{
    /// <summary>What a packed file begins with.</summary>
    public static ReadOnlySpan<byte> Signature => "PKSD"u8;

    /// <summary>The signature, the sample rate, the frame count and the frames a block, four bytes each.</summary>
    public const int HeaderBytes = 16;

    /// <summary>The samples a predictor starts from are written as they are.</summary>
    public const int SampleBits = 16;

    /// <summary>A block's predictor order takes two bits, its Rice parameter five.</summary>
    public const int OrderBits = 2;
    public const int ParameterBits = 5;
    public const int MostOrder = 2;

    /// <summary>A quotient this long is written as that many zeros and then the whole folded miss in its own bits.</summary>
    public const int EscapeQuotient = 24;
    public const int EscapeBits = 20;
}
