namespace Lamplight.Game;

/// <summary>Marks where a camera view of 320 by 180 stands, for whoever lays out the scene; it does nothing in play.</summary>
public sealed class CameraPositionMarker : NCScriptlet
{
}
