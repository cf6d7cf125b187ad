/*
 * Finds the methods a text-named call should reach and turns each into a typed delegate. Bind asks
 * Receiver.For for at most one receiver per component and gathers them in a shared scratch list,
 * which it copies into the new call's own array. For matches by name and shape, and Read turns the
 * text into the parameter's type. Reflection runs only while binding; Invoke afterwards walks the
 * array and calls delegates, so components added to the object later are not reached.
 */
using System.Globalization;
using System.Reflection;

namespace Lamplight.Engine;

/// <summary>
/// A method called by name on every component of one object that has it, with an argument read once from text,
/// as clip events and timeline signals call them. Finding the methods happens once; a call makes no garbage.
/// </summary>
internal sealed class MessageCall
{
    /// <summary>
    /// Non-public methods count too, but reflection does not return those private to a base class
    /// of the component's type.
    /// </summary>
    private const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly List<Receiver> found = [];

    private readonly Receiver[] receivers;

    private MessageCall(Receiver[] receivers) => this.receivers = receivers;

    /// <summary>The call, or null after logging that no component of the object can take it.</summary>
    public static MessageCall? Bind(SceneObject target, string method, string argument, string caller)
    {
        found.Clear();
        for (var i = 0; i < target.ComponentCount; i++)
        {
            var component = target.GetComponentAt(i);
            if (Receiver.For(component, method, argument) is { } receiver)
                found.Add(receiver);
        }
        if (found.Count == 0)
        {
            var with = argument.Length > 0 ? $" that takes '{argument}'" : "";
            Log.Error($"{caller} calls '{method}', but no component of '{target.Path}' has a method of that name{with}.", target);
            return null;
        }
        var call = new MessageCall([.. found]);
        // Emptied again so that the static list does not keep the components alive after binding.
        found.Clear();
        return call;
    }

    public void Invoke()
    {
        foreach (var receiver in receivers)
        {
            // A component may have been destroyed since binding, or by an earlier receiver in this
            // same loop.
            if (receiver.Owner.destroyed)
                continue;
            try
            {
                receiver.Call();
            }
            catch (Exception e)
            {
                // Logging here lets the remaining receivers still get the call when one throws.
                Log.Exception(e is TargetInvocationException { InnerException: { } inner } ? inner : e, receiver.Owner);
            }
        }
    }

    /// <summary>
    /// The non-generic base lets one array hold receivers whose arguments have different types.
    /// </summary>
    private abstract class Receiver(Component owner)
    {
        public Component Owner { get; } = owner;

        public abstract void Call();

        /// <summary>The component's method of that name that takes the argument, preferring the form the argument suits.</summary>
        public static Receiver? For(Component component, string name, string argument)
        {
            MethodInfo? bare = null;
            Receiver? withArgument = null;
            foreach (var method in component.GetType().GetMethods(InstanceMethods))
            {
                // Only void methods fit the Action delegates made below, and an open generic
                // method has no type to bind.
                if (method.Name != name || method.ReturnType != typeof(void) || method.IsGenericMethodDefinition)
                    continue;
                var parameters = method.GetParameters();
                // Of several one-parameter overloads, the first in reflection's order whose type
                // can read the text wins. With "3", that may be the int or the string form.
                if (parameters.Length == 0)
                    bare ??= method;
                else if (parameters.Length == 1 && withArgument is null && Read(argument, parameters[0].ParameterType) is { } value)
                    withArgument = Create(component, method, parameters[0].ParameterType, value);
            }
            // With "3", Fire(int) goes before Fire(). With empty text Fire() goes first, and
            // Fire(int) gets 0 only if there is no bare form. A bare method also serves when
            // nothing can read the text, which is then dropped.
            if (argument.Length > 0 && withArgument is not null)
                return withArgument;
            if (bare is not null)
                return new Bare(component, (Action)Delegate.CreateDelegate(typeof(Action), component, bare));
            return withArgument;
        }

        private static Receiver Create(Component component, MethodInfo method, Type type, object value)
        {
            // The parameter type is known only at run time, so the generic types are built by
            // reflection. The value is unboxed once into the receiver, and later calls neither box
            // nor reflect.
            var action = Delegate.CreateDelegate(typeof(Action<>).MakeGenericType(type), component, method);
            var receiver = typeof(WithArgument<>).MakeGenericType(type);
            return (Receiver)Activator.CreateInstance(receiver, component, action, value)!;
        }

        /// <summary>
        /// Null means the type cannot take the text. Types must match exactly, so a double or long
        /// parameter is refused.
        /// </summary>
        private static object? Read(string text, Type type)
        {
            var culture = CultureInfo.InvariantCulture;
            if (type == typeof(string))
                return text;
            if (type == typeof(float) && float.TryParse(text.Length == 0 ? "0" : text, NumberStyles.Float, culture, out var f))
                return f;
            if (type == typeof(int) && int.TryParse(text.Length == 0 ? "0" : text, NumberStyles.Integer, culture, out var n))
                return n;
            if (type == typeof(bool) && (text is "true" or "false" or ""))
                return text == "true";
            // TryParse also accepts numbers in text, so IsDefined turns away a value such as "7"
            // when no member has it.
            if (type.IsEnum && Enum.TryParse(type, text, ignoreCase: false, out var member) && Enum.IsDefined(type, member!))
                return member;
            return null;
        }
    }

    private sealed class Bare(Component owner, Action method) : Receiver(owner)
    {
        public override void Call() => method();
    }

    private sealed class WithArgument<T>(Component owner, Action<T> method, T argument) : Receiver(owner)
    {
        public override void Call() => method(argument);
    }
}
