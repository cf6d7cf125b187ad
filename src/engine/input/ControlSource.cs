namespace Lamplight.Engine;

/// <summary>What kind of control an element of a map is.</summary>
public enum ControlSource
{
    Key,
    PadButton,
    PadAxis,
}
