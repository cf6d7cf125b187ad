using System.Reflection;

namespace Lamplight.Engine;

/// <summary>One call as a file writes it: the object's path, the component type, the method and its argument.</summary>
internal sealed record CallPlan(ReferenceValue Target, Type ComponentType, MethodInfo Method, ValuePlan? Argument);

/// <summary>A call list, made anew for each build with its targets filled in once the file's objects exist.</summary>
internal sealed class CallListValue(ContentSpot spot, CallPlan[] calls) : ValuePlan(spot)
{
    public override object? Make(BuildContext context, ValueSlot slot)
    {
        var list = new CallList();
        foreach (var plan in calls)
        {
            var call = new CallEntry(plan.Target.Path, plan.ComponentType, plan.Method);
            plan.Target.Make(context, new ValueSlot(call, CallEntry.TargetField));
            if (plan.Argument is not null)
            {
                var argumentSlot = new ValueSlot(call, CallEntry.ArgumentField);
                argumentSlot.Set(plan.Argument.Make(context, argumentSlot));
            }
            list.calls.Add(call);
        }
        return list;
    }
}
