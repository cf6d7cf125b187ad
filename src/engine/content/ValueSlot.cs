/*
 * Lets value plans read and write a destination without knowing its kind: Get and Set test for a
 * field, then a property, and otherwise take the holder as a list.
 */
using System.Collections;
using System.Reflection;

namespace Lamplight.Engine;

/// <summary>A place a built value goes: a field or property of an object, or an element of a list.</summary>
internal readonly struct ValueSlot
{
    private readonly object holder;
    private readonly FieldInfo? field;
    private readonly PropertyInfo? property;
    private readonly int index;

    public ValueSlot(object holder, FieldInfo field)
    {
        this.holder = holder;
        this.field = field;
        index = -1;
    }

    public ValueSlot(object holder, PropertyInfo property)
    {
        this.holder = holder;
        this.property = property;
        index = -1;
    }

    public ValueSlot(IList list, int index)
    {
        holder = list;
        field = null;
        this.index = index;
    }

    public object? Get()
    {
        if (field is not null)
            return field.GetValue(holder);
        if (property is not null)
            return property.GetValue(holder);
        var list = (IList)holder;
        // ListValue makes an item before adding it to a list, so the slot for item 0 is read while
        // Count is 0; the null makes RecordValue create a new record.
        return index < list.Count ? list[index] : null;
    }

    public void Set(object? value)
    {
        if (field is not null)
            field.SetValue(holder, value);
        else if (property is not null)
            property.SetValue(holder, value);
        else
            ((IList)holder)[index] = value;
    }
}
