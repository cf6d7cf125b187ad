namespace Lamplight.Engine;

/// <summary>One touch of a particle on a collider: where, the surface's normal there, and the particle's velocity before it.</summary>
public readonly record struct ParticleCollision(Collider2D Collider, Vector2 Point, Vector2 Normal, Vector2 Velocity);
