namespace Lamplight.Engine;

/// <summary>How a layout group lines up what it holds.</summary>
public enum LayoutDirection
{
    /// <summary>From the top down.</summary>
    Column,

    /// <summary>From the left to the right.</summary>
    Row,
}
