namespace Lamplight.Game;

/// <summary>The plain graphic raycaster, for the developer canvases that take the window's pixels as they are.</summary>
public sealed class DebugGraphicRaycaster : GraphicRaycaster
{
}
