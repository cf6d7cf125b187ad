namespace Lamplight.Engine;

/// <summary>One side of an axis, as data that pairs a button with a stick direction names it.</summary>
public enum AxisRange
{
    Positive,
    Negative,
}
