namespace Lamplight.Game;

/// <summary>A list in a form the engine's field writer stores.</summary>
public sealed class Serialization<T>
{
    public List<T> target = [];

    public Serialization() { }

    public Serialization(List<T> target) => this.target = target;

    public List<T> ToList() => target;
}
