namespace Lamplight.Engine;

/// <summary>A number of particles born at once, at a time of each emission cycle.</summary>
public sealed class ParticleBurst
{
    public float Time;
    public int Count = 10;
}
