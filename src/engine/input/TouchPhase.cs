namespace Lamplight.Engine;

/// <summary>Where a touch is in its life this frame; an ended or cancelled touch is still listed for that one frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
