namespace Lamplight.Engine;

/// <summary>
/// Light that spills from the brightest parts of a picture into their surroundings. Pixels brighter than the
/// threshold bloom fully; below it the soft knee lets them in gradually, and dark ones not at all.
/// </summary>
public sealed class Bloom
{
    public bool Enabled = true;

    /// <summary>How strongly the spill is added; 0 turns it off.</summary>
    public float Intensity;

    /// <summary>The brightness, the largest of red, green and blue, from which pixels bloom fully.</summary>
    public float Threshold = 1f;

    /// <summary>How far below the threshold, as a share of it, pixels begin to bloom a little.</summary>
    public float SoftKnee = 0.5f;

    public Color Tint = Color.White;

    internal bool IsActive => Enabled && Intensity > 0f;

    internal void Reset()
    {
        Enabled = true;
        Intensity = 0f;
        Threshold = 1f;
        SoftKnee = 0.5f;
        Tint = Color.White;
    }
}
