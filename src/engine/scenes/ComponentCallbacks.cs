/*
 * Reflects over a component type to learn which host callbacks it really overrides, so that a
 * component joins only the callback lists it needs. Of builds one instance per type and keeps it
 * in a concurrent dictionary, so the reflection cost is not paid for each component.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Lamplight.Engine;

/// <summary>Which engine callbacks a component type overrides, found once per type.</summary>
internal sealed class ComponentCallbacks
{
    private static readonly ConcurrentDictionary<Type, ComponentCallbacks> Known = new();

    public readonly bool Frame;
    public readonly bool LateFrame;
    public readonly bool Step;
    public readonly bool PostRender;
    public readonly bool AppPause;
    public readonly bool Quit;
    public readonly bool Contacts;

    private ComponentCallbacks(Type type)
    {
        Frame = Overrides(type, nameof(Component.OnHostFrame));
        LateFrame = Overrides(type, nameof(Component.OnHostLateFrame));
        Step = Overrides(type, nameof(Component.OnHostStep));
        PostRender = Overrides(type, nameof(Component.OnHostPostRender));
        AppPause = Overrides(type, nameof(Component.OnHostAppPause));
        Quit = Overrides(type, nameof(Component.OnHostQuit));
        // One flag stands for six collision and trigger callbacks: overriding any of them sets it.
        Contacts = Overrides(type, nameof(Component.OnHostCollisionEnter)) ||
                   Overrides(type, nameof(Component.OnHostCollisionStay)) ||
                   Overrides(type, nameof(Component.OnHostCollisionExit)) ||
                   Overrides(type, nameof(Component.OnHostTriggerEnter)) ||
                   Overrides(type, nameof(Component.OnHostTriggerStay)) ||
                   Overrides(type, nameof(Component.OnHostTriggerExit));
    }

    public static ComponentCallbacks Of(Type type) => Known.GetOrAdd(type, static t => new ComponentCallbacks(t));

    private static bool Overrides(Type type, string name)
    {
        // GetMethod finds the most derived version, so DeclaringType is Component only when
        // nothing below it overrides the method. An override inherited from an intermediate base
        // class counts too.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
