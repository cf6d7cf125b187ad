using System.Diagnostics.CodeAnalysis;

namespace Lamplight.Engine;

/// <summary>Anything the engine owns and can destroy: scene objects, components and assets.</summary>
public abstract class EngineObject
{
    internal bool destroyed;
    internal bool destroyRequested;

    public virtual string Name { get; set; } = "";

    /// <summary>False once the engine has destroyed this thing at the end of a frame.</summary>
    public bool IsAlive => !destroyed;

    /// <summary>True from the destruction request until the end of the frame.</summary>
    public bool IsDestroying => destroyRequested && !destroyed;

    public static bool Alive([NotNullWhen(true)] EngineObject? thing) => thing is not null && !thing.destroyed;

    /// <summary>Destroys the thing at the end of this frame, or after a delay in game seconds.</summary>
    public static void Destroy(EngineObject? thing, float delay = 0f)
    {
        if (thing is not null)
            Lifecycle.RequestDestroy(thing, delay);
    }

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
