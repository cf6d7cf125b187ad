namespace Lamplight.Engine;

/// <summary>What happens to lines that do not fit in the box's height.</summary>
public enum TextOverflow
{
    /// <summary>They run on below the box.</summary>
    Overflow,

    /// <summary>They continue on the next page, which is shown in the same box in place of the first.</summary>
    Pages,
}
