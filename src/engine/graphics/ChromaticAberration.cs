namespace Lamplight.Engine;

/// <summary>A lens's colour fringes: red and blue drift apart towards the picture's edges, not at all in the middle.</summary>
public sealed class ChromaticAberration
{
    /// <summary>At intensity 1, how many pixels red and blue part at the middle of the top and bottom edges.</summary>
    public const float EdgeShift = 3f;

    public bool Enabled = true;

    /// <summary>0 to 1; 0 turns the effect off.</summary>
    public float Intensity;

    internal bool IsActive => Enabled && Intensity > 0f;

    internal void Reset()
    {
        Enabled = true;
        Intensity = 0f;
    }
}
