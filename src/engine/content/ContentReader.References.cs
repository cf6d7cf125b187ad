/*
 * Resolves object paths against the plans, before any object is built from them. FindInFile starts
 * at the roots of the file and FindInInstance at a template instance; both hand over to Walk,
 * which goes down one child name per segment and reports the first that is missing.
 * CheckReferences has to run after all roots are read, because a path may name an object written
 * further down.
 */
namespace Lamplight.Engine;

internal sealed partial class ContentReader
{
    /// <summary>Makes sure every path of the file names an object of it, with the component its field wants.</summary>
    private void CheckReferences(List<ObjectPlan> roots)
    {
        foreach (var reference in references)
        {
            var target = FindInFile(roots, reference);
            if (target is null)
            {
                // FindInFile has reported the missing object, so the reference is only marked
                // here.
                reference.Broken = true;
            }
            else if (reference.Type != typeof(SceneObject) && reference.Type != typeof(EngineObject) &&
                     !target.Has(reference.Type))
            {
                // A field of type SceneObject or EngineObject takes whatever object the path
                // names; other types need the target to have that component or interface.
                reference.Broken = true;
                var has = string.Join(", ", target.ComponentNames);
                reference.Spot.Report($"'{reference.Path}' has no {reference.Type.Name}" +
                                      (has.Length > 0 ? $" (it has {has})" : ""));
            }
        }
    }

    /// <summary>
    /// The first segment names a root and the rest go to Walk from index 1. For 'Lamp/Bulb', Lamp
    /// is found among the roots and Bulb among its children.
    /// </summary>
    private static ObjectPlan? FindInFile(List<ObjectPlan> roots, ReferenceValue reference)
    {
        var segments = reference.Segments;
        ObjectPlan? current = null;
        foreach (var root in roots)
        {
            if (root.Name == segments[0])
            {
                current = root;
                break;
            }
        }
        if (current is null)
        {
            var nearest = NearestName.Find(segments[0], RootNames(roots));
            reference.Spot.Report($"there is no object '{segments[0]}' in this file" +
                                  (nearest is null ? "" : $"; did you mean '{nearest}'?"));
            return null;
        }
        return Walk(current, segments, 1, reference.Spot, segments[0]);
    }

    /// <summary>The object of a path in a template instance; "." is the instance itself.</summary>
    private ObjectPlan? FindInInstance(ObjectPlan instance, string path, YamlDotNet.RepresentationModel.YamlNode node)
    {
        if (path == RootPath)
            return instance;
        // Split would turn these paths into empty segments, '/Bulb' into "" and "Bulb", and Walk
        // would then look for a child without a name.
        if (path.Length == 0 || path.StartsWith('/') || path.EndsWith('/'))
        {
            yaml.Report(node, $"'{path}' is no path below the instance: write Child/Grandchild, or '.' for the instance");
            return null;
        }
        // The path is relative to the instance, so walking starts at segment 0; the instance's
        // name only opens the path shown in messages.
        return Walk(instance, path.Split('/'), 0, yaml.SpotOf(node), instance.Name);
    }

    /// <summary>
    /// With no segments left, as for the path 'Lamp' alone, this gives back the starting object.
    /// The reached text grows with each step, so a missing Bulb in 'Lamp/Arm/Bulb' is reported by
    /// its full path, and the hint is picked from the children of Arm.
    /// </summary>
    private static ObjectPlan? Walk(ObjectPlan from, string[] segments, int first, ContentSpot spot, string reached)
    {
        var current = from;
        for (var i = first; i < segments.Length; i++)
        {
            var next = current.Child(segments[i]);
            if (next is null)
            {
                var nearest = NearestName.Find(segments[i], current.ChildNames);
                spot.Report($"there is no object '{reached}/{segments[i]}'" +
                            (nearest is null ? "" : $"; did you mean '{reached}/{nearest}'?"));
                return null;
            }
            reached += "/" + segments[i];
            current = next;
        }
        return current;
    }

    private static IEnumerable<string> RootNames(List<ObjectPlan> roots)
    {
        foreach (var root in roots)
            yield return root.Name;
    }
}
