namespace Lamplight.Engine;

/// <summary>
/// One point where two colliders touch, in world units. The normal points away from the other collider,
/// so a foot standing on flat ground sees (0, 1).
/// </summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);
