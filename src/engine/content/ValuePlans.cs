using System.Collections;
using System.Reflection;

namespace Lamplight.Engine;

/// <summary>
/// A value read from a file, checked once, that makes a fresh value of its field's type for every build.
/// References are left empty here and filled in by the build once every object exists.
/// </summary>
internal abstract class ValuePlan(ContentSpot spot)
{
    public readonly ContentSpot Spot = spot;

    public abstract object? Make(BuildContext context, ValueSlot slot);
}

/// <summary>A field (or settable property) of a component or record and the value a file gives it.</summary>
internal readonly record struct FieldValue(MemberInfo Member, ValuePlan Value)
{
    public void Apply(object holder, BuildContext context)
    {
        var slot = Member is PropertyInfo property ? new ValueSlot(holder, property) : new ValueSlot(holder, (FieldInfo)Member);
        slot.Set(Value.Make(context, slot));
    }
}

/// <summary>A number, flag, text, enumeration member, vector, colour or rectangle: the same value every time.</summary>
internal sealed class ConstantValue(ContentSpot spot, object? value) : ValuePlan(spot)
{
    public readonly object? Value = value;

    public override object? Make(BuildContext context, ValueSlot slot) => Value;
}

/// <summary>A list or array, made anew for each build.</summary>
internal sealed class ListValue(ContentSpot spot, Type listType, Type elementType, ValuePlan[] items) : ValuePlan(spot)
{
    public override object? Make(BuildContext context, ValueSlot slot)
    {
        if (listType.IsArray)
        {
            var array = Array.CreateInstance(elementType, items.Length);
            for (var i = 0; i < items.Length; i++)
                array.SetValue(items[i].Make(context, new ValueSlot(array, i)), i);
            return array;
        }
        var list = (IList)Activator.CreateInstance(listType, items.Length)!;
        for (var i = 0; i < items.Length; i++)
            list.Add(items[i].Make(context, new ValueSlot(list, i)));
        return list;
    }
}

/// <summary>
/// A nested record; the fields a file gives are set on the record the field already holds when it is one of the
/// record's type, or else on a new one.
/// </summary>
internal sealed class RecordValue(ContentSpot spot, Type type, FieldValue[] fields) : ValuePlan(spot)
{
    public override object? Make(BuildContext context, ValueSlot slot)
    {
        var held = slot.Get();
        var record = type.IsInstanceOfType(held) ? held! : Activator.CreateInstance(type)!;
        foreach (var field in fields)
            field.Apply(record, context);
        return record;
    }
}

/// <summary>An object or component by its path from the root of its file.</summary>
internal sealed class ReferenceValue(ContentSpot spot, string path, Type type) : ValuePlan(spot)
{
    public readonly string Path = path;
    public readonly string[] Segments = path.Split('/');
    public readonly Type Type = type;

    /// <summary>Set when reading found that the path names nothing fit, which was reported then.</summary>
    public bool Broken;

    public override object? Make(BuildContext context, ValueSlot slot)
    {
        if (!Broken)
            context.Defer(slot, this);
        return null;
    }

    /// <summary>What the reference means on the object it names: the object, its transform or a component.</summary>
    public object? Pick(SceneObject target) =>
        Type == typeof(SceneObject) || Type == typeof(EngineObject) ? target : target.GetComponent(Type);
}

/// <summary>An asset by name, loaded on the first build that needs it.</summary>
internal sealed class AssetValue(ContentSpot spot, string name, Type type) : ValuePlan(spot)
{
    public override object? Make(BuildContext context, ValueSlot slot)
    {
        var asset = Assets.Load(name, name.Contains('#') ? type : typeof(Asset), reportMissing: true);
        if (asset is null || type.IsInstanceOfType(asset))
            return asset;
        if (asset is IAssetParts parts && parts.Part("", type) is { } whole)
            return whole;
        Spot.Report($"'{name}' is {Assets.Describe(asset.GetType())}, where {Assets.Describe(type)} is wanted");
        return null;
    }
}
