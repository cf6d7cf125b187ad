/*
 * Turns a reflected method into a strongly typed delegate, so reflection is paid for once and
 * later calls go straight through. Create picks one of four nested classes by whether the method
 * takes an argument and whether it returns something. CallEntry keeps the result and makes a new
 * one when its target changes, because the delegate holds the component it was created for.
 */
using System.Reflection;

namespace Lamplight.Engine;

/// <summary>
/// A method bound to its component as a typed delegate, with its argument held unboxed, so that a call costs
/// no allocation.
/// </summary>
internal abstract class CallBinding
{
    public abstract void Invoke();

    /// <summary>
    /// Only the first parameter is looked at, so the method must take at most one. A method bool
    /// Add(int) gets a Func&lt;int, bool&gt; and a WithArgumentReturning&lt;int, bool&gt;.
    /// </summary>
    public static CallBinding Create(Component target, MethodInfo method, object? argument)
    {
        var parameters = method.GetParameters();
        var result = method.ReturnType;
        if (parameters.Length == 0)
        {
            if (result == typeof(void))
                return new Plain(method.CreateDelegate<Action>(target));
            // The types are known only at run time, so both the delegate and its wrapper are
            // closed over them by reflection.
            var func = method.CreateDelegate(typeof(Func<>).MakeGenericType(result), target);
            return (CallBinding)Activator.CreateInstance(typeof(Returning<>).MakeGenericType(result), func)!;
        }
        var parameter = parameters[0].ParameterType;
        if (result == typeof(void))
        {
            var action = method.CreateDelegate(typeof(Action<>).MakeGenericType(parameter), target);
            return (CallBinding)Activator.CreateInstance(
                typeof(WithArgument<>).MakeGenericType(parameter), action, argument)!;
        }
        var withResult = method.CreateDelegate(typeof(Func<,>).MakeGenericType(parameter, result), target);
        return (CallBinding)Activator.CreateInstance(
            typeof(WithArgumentReturning<,>).MakeGenericType(parameter, result), withResult, argument)!;
    }

    private sealed class Plain(Action action) : CallBinding
    {
        public override void Invoke() => action();
    }

    private sealed class Returning<TResult>(Func<TResult> func) : CallBinding
    {
        public override void Invoke() => func();
    }

    private sealed class WithArgument<T>(Action<T> action, object? value) : CallBinding
    {
        /// <summary>
        /// Unboxed once here; a null for a non-nullable value type throws here, while the binding
        /// is made, not in Invoke.
        /// </summary>
        private readonly T argument = (T)value!;

        public override void Invoke() => action(argument);
    }

    private sealed class WithArgumentReturning<T, TResult>(Func<T, TResult> func, object? value) : CallBinding
    {
        private readonly T argument = (T)value!;

        public override void Invoke() => func(argument);
    }
}
