/*
 * Copies a live object tree in two passes. CopyTree first creates every object and component and
 * records each original with its copy in a map; only then does Build fill in the component fields.
 * Because the map is complete by that time, a field may refer to any part of the tree, even one
 * created later, and still be redirected to the copy.
 */
using System.Collections;

namespace Lamplight.Engine;

/// <summary>
/// A template made from a live object: building copies the object tree and the fields of its components that
/// content sets, and references into the copied tree point at the copies.
/// </summary>
internal sealed class ObjectCopy(SceneObject original) : Template
{
    protected internal override void Build(List<SceneObject> roots)
    {
        // Keyed by identity, so two originals that compare as equal still get separate entries.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var root = CopyTree(original, map);
        foreach (var (from, to) in map)
        {
            // Transforms are skipped because CopyTree has already set their local values and
            // parent.
            if (from is Component source && to is Component target && source is not Transform)
                CopyFields(source, target, map);
        }
        roots.Add(root);
    }

    private static SceneObject CopyTree(SceneObject source, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = NewObject(source.Name);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        if (!source.ActiveSelf)
            copy.SetActive(false);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.components)
        {
            // The new object already has its transform. A destroyed component gets no copy and no
            // map entry.
            if (component is Transform || component.destroyed)
                continue;
            var clone = (Component)Activator.CreateInstance(component.GetType())!;
            clone.Enabled = component.Enabled;
            copy.AddComponent(clone);
            map[component] = clone;
        }
        foreach (var child in source.Transform.children)
            PlaceUnder(CopyTree(child.SceneObject, map), copy);
        return copy;
    }

    private static void CopyFields(object source, object target, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var field in FieldTable.Of(source.GetType()).Fields)
            field.SetValue(target, CopyValue(field.GetValue(source), map));
    }

    private static object? CopyValue(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null:
            case string:
            case Delegate:
                return value;
            case EngineObject thing:
                // A reference inside the copied tree becomes its copy; one to an outside object or
                // an asset is kept. An array holding a child and an outside object thus yields the
                // child's copy and the same outside object.
                return map.TryGetValue(thing, out var copy) ? copy : thing;
            case CallList calls:
                {
                    var copyList = new CallList();
                    // Both the target and the argument of a call are redirected, so a copied
                    // button calls its own copy's components.
                    foreach (var call in calls.calls)
                    {
                        var target = (Component?)CopyValue(call.target, map);
                        copyList.calls.Add(call.CopyFor(target, CopyValue(call.argument, map)));
                    }
                    return copyList;
                }
            case Array array:
                {
                    var copyArray = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                    for (var i = 0; i < array.Length; i++)
                        copyArray.SetValue(CopyValue(array.GetValue(i), map), i);
                    return copyArray;
                }
            case IList list when value.GetType().IsGenericType:
                {
                    var copyList = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var item in list)
                        copyList.Add(CopyValue(item, map));
                    return copyList;
                }
        }
        var type = value.GetType();
        // Value types are returned whole, without visiting their fields. A class lacking a public
        // parameterless constructor cannot be created here, so original and copy share the
        // instance.
        if (type.IsValueType || type.GetConstructor(Type.EmptyTypes) is null)
            return value;
        // Plain records are copied deeply and are not entered in the map, so two fields sharing
        // one record end up with separate copies.
        var record = Activator.CreateInstance(type)!;
        CopyFields(value, record, map);
        return record;
    }
}
