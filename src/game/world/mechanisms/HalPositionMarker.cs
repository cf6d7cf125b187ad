namespace Lamplight.Game;

/// <summary>Marks in a scene file where Hal is meant to stand; the game itself does nothing with it.</summary>
public sealed class HalPositionMarker : NCScriptlet;
