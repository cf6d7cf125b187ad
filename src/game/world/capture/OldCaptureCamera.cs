namespace Lamplight.Game;

/// <summary>Marks a camera of an earlier way of capturing; it takes part in nothing.</summary>
public sealed class OldCaptureCamera : NCScriptlet
{
}
