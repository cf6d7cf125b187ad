namespace Lamplight.Game;

/// <summary>The styles in which the cut-scene screen shows a scene text.</summary>
public enum TextPerformanceType
{
    UNSET = 0,
    TALE = 1,
    CALLOUT = 2,
    FLASHBACK = 3,
    SYSTEM = 4,
    EMERGENCY = 5,
}
