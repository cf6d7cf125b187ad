using System.Runtime.InteropServices;

namespace Lamplight.Engine;

/// <summary>
/// What a drawing depended on: the objects it drew with and the values it drew, written as it is made and
/// compared with the same drawing of the frame before. Two records alike mean the two drawings give the same
/// pixels. Nothing here allocates once the buffers have grown to the drawing.
/// </summary>
internal sealed class DrawRecord
{
    // Each value written for something that changes without telling, so that no two records are ever alike.
    private static long changing;

    private object?[] things = new object?[32];
    private byte[] values = new byte[1024];
    private int thingCount;
    private int valueCount;

    public void Clear()
    {
        Array.Clear(things, 0, thingCount);
        thingCount = 0;
        valueCount = 0;
    }

    /// <summary>An object the drawing used, compared by identity.</summary>
    public void Add(object? thing)
    {
        if (thingCount == things.Length)
            Array.Resize(ref things, things.Length * 2);
        things[thingCount++] = thing;
    }

    public void Add<T>(T value) where T : unmanaged => Add(new ReadOnlySpan<T>(in value));

    public void Add<T>(ReadOnlySpan<T> span) where T : unmanaged
    {
        var bytes = MemoryMarshal.AsBytes(span);
        if (valueCount + bytes.Length > values.Length)
            Array.Resize(ref values, Math.Max(valueCount + bytes.Length, values.Length * 2));
        bytes.CopyTo(values.AsSpan(valueCount));
        valueCount += bytes.Length;
    }

    /// <summary>
    /// A texture and the state of its pixels; a render texture is drawn into without a count of its changes, so
    /// a record that shows one is like no other.
    /// </summary>
    public void Add(Texture texture)
    {
        Add((object)texture);
        if (texture is RenderTexture)
            Add(++changing);
        else
            Add(texture.Version);
    }

    /// <summary>A material with its program, blending and every value, and the game time if its program reads it.</summary>
    public void Add(Material? material)
    {
        Add((object?)material);
        if (material is null)
            return;
        Add(material.Shader);
        Add(material.Blend);
        Add(material.Parameters.Count);
        foreach (var parameter in material.Parameters)
        {
            Add(parameter.Name);
            Add(parameter.Value);
            if (parameter.Texture is { } texture)
                Add(texture);
            else
                Add((object?)null);
        }
        if (material.Shader is { ReadsTime: true })
            Add(Time.Now);
    }

    public bool SameAs(DrawRecord other)
    {
        if (thingCount != other.thingCount || !values.AsSpan(0, valueCount).SequenceEqual(other.values.AsSpan(0, other.valueCount)))
            return false;
        for (var i = 0; i < thingCount; i++)
        {
            if (!ReferenceEquals(things[i], other.things[i]))
                return false;
        }
        return true;
    }
}
