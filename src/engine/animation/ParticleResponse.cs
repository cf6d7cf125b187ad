namespace Lamplight.Engine;

/// <summary>What a particle does when it touches a solid collider; through a trigger it always passes.</summary>
public enum ParticleResponse
{
    Kill,
    Bounce,
    Pass,
}
