namespace Lamplight.Engine;

/// <summary>
/// Tweens of a material's named values; the material is their target. The property of a name is made once and
/// kept, so tweening it again makes no garbage.
/// </summary>
public static class MaterialTweens
{
    private static readonly Dictionary<string, TweenProperty<Material, float>> floats = new(StringComparer.Ordinal);

    /// <summary>The float of that name.</summary>
    public static TweenProperty<Material, float> Float(string name)
    {
        if (!floats.TryGetValue(name, out var property))
            floats[name] = property = new(m => m.GetFloat(name), (m, v) => m.SetFloat(name, v));
        return property;
    }
}
