namespace Lamplight.Engine;

/// <summary>How a clip's curve runs from one key to the next.</summary>
public enum CurveShape
{
    Linear,
    Smooth,
    Step,
}
