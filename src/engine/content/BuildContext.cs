namespace Lamplight.Engine;

/// <summary>
/// One build of one file: the references that wait until every object of the file exists, then are set by path.
/// </summary>
internal sealed class BuildContext
{
    private readonly List<(ValueSlot Slot, ReferenceValue Reference)> pending = [];

    public void Defer(ValueSlot slot, ReferenceValue reference) => pending.Add((slot, reference));

    /// <summary>Sets every waiting reference, finding its object from the file's roots.</summary>
    public void Resolve(List<SceneObject> roots)
    {
        foreach (var (slot, reference) in pending)
        {
            var target = Find(roots, reference.Segments);
            var value = target is null ? null : reference.Pick(target);
            if (value is null)
                reference.Spot.Report($"'{reference.Path}' was not there to be found when the file was built");
            else
                slot.Set(value);
        }
        pending.Clear();
    }

    public static SceneObject? Find(List<SceneObject> roots, string[] segments)
    {
        foreach (var root in roots)
        {
            if (root.Name == segments[0])
                return Below(root, segments, 1);
        }
        return null;
    }

    /// <summary>The object reached from this one by the names of the segments from the given one on.</summary>
    public static SceneObject? Below(SceneObject from, string[] segments, int first)
    {
        var current = from.Transform;
        for (var i = first; i < segments.Length && current is not null; i++)
        {
            Transform? next = null;
            for (var c = 0; c < current.ChildCount; c++)
            {
                var child = current.GetChild(c);
                if (child.SceneObject.Name == segments[i])
                {
                    next = child;
                    break;
                }
            }
            current = next;
        }
        return current?.SceneObject;
    }
}
