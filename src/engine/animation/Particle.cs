namespace Lamplight.Engine;

/// <summary>One live particle of an emitter, in world units and seconds, as code reads and writes it.</summary>
public struct Particle
{
    public Vector2 Position;

    /// <summary>World units per second.</summary>
    public Vector2 Velocity;

    /// <summary>Seconds since it was born; it dies when this reaches its lifetime.</summary>
    public float Age;

    public float Lifetime;

    /// <summary>Its own colour, the emitter's start colour at birth; drawn tinted by the colour over life.</summary>
    public Color Color;

    /// <summary>Its own size, a factor of the sprite's size, the start size at birth; drawn scaled by the size over life.</summary>
    public float Size;

    /// <summary>How much of its life is behind it, from 0 at birth to 1 at death.</summary>
    public readonly float Life => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;

    public readonly bool IsDead => Age >= Lifetime;
}
