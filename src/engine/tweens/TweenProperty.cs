namespace Lamplight.Engine;

/// <summary>What a tween moves: how it reads and writes one value of its target, or of a getter and setter.</summary>
public abstract class TweenProperty
{
    private protected TweenProperty(int dimensions)
    {
        if (dimensions == 0)
            throw new ArgumentException("A tween moves a float, a Vector2, a Vector3 or a Color.");
        Dimensions = dimensions;
    }

    internal int Dimensions { get; }

    internal abstract Vector4 Read(TweenCore tween);

    internal abstract void Write(TweenCore tween, Vector4 value);
}
