namespace Lamplight.Engine;

/// <summary>
/// Calls that scene data binds to methods of components, each with at most one argument, invoked in order.
/// A call's method is found when the file is read and bound to its component on the first invoke; after that,
/// invoking makes no garbage.
/// </summary>
public sealed class CallList
{
    internal readonly List<CallEntry> calls = [];

    public int Count => calls.Count;

    public CallEntry this[int index] => calls[index];

    /// <summary>Runs every call in list order; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        for (var i = 0; i < calls.Count; i++)
            calls[i].Invoke();
    }
}
