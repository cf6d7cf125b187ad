namespace Lamplight.Engine;

/// <summary>One finger on the screen, or the mouse's held left button, in window pixels from the lower left.</summary>
public readonly record struct Touch(long Id, Vector2 Position, TouchPhase Phase);
