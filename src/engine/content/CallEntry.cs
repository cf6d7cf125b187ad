using System.Reflection;

namespace Lamplight.Engine;

/// <summary>One entry of a call list: a method of a component on an object, and its argument.</summary>
public sealed class CallEntry
{
    private const BindingFlags Own = BindingFlags.Instance | BindingFlags.NonPublic;

    internal static readonly FieldInfo TargetField = typeof(CallEntry).GetField(nameof(target), Own)!;
    internal static readonly FieldInfo ArgumentField = typeof(CallEntry).GetField(nameof(argument), Own)!;

    internal Component? target;
    internal object? argument;
    private readonly Type componentType;
    private readonly MethodInfo method;
    private CallBinding? binding;
    private Component? boundTo;

    internal CallEntry(string objectPath, Type componentType, MethodInfo method)
    {
        ObjectPath = objectPath;
        this.componentType = componentType;
        this.method = method;
    }

    /// <summary>The object's path from the root of the file that holds the call.</summary>
    public string ObjectPath { get; }

    public string ComponentType => componentType.Name;

    public string Method => method.Name;

    public Component? Target => target;

    public object? Argument => argument;

    internal void Invoke()
    {
        if (!EngineObject.Alive(target))
        {
            if (Log.IsOn)
                Log.Warning($"The call to {ComponentType}.{Method} finds no living component at '{ObjectPath}'.");
            return;
        }
        if (boundTo != target)
        {
            binding = CallBinding.Create(target, method, argument);
            boundTo = target;
        }
        try
        {
            binding!.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, target);
        }
    }

    /// <summary>The same call aimed at another component, as a copy of its object needs.</summary>
    internal CallEntry CopyFor(Component? newTarget, object? newArgument) =>
        new(ObjectPath, componentType, method) { target = newTarget, argument = newArgument };
}
