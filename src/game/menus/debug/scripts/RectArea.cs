namespace Lamplight.Game;

/// <summary>Marks out a box for whoever lays out a scene; the game itself draws nothing of it.</summary>
public sealed class RectArea : Component;
