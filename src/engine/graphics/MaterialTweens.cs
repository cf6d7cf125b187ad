namespace Lamplight.Engine;

/// <summary>
/// Tweens of a material's named values; the material is their target. The property of a name is made once and
/// kept, so tweening it again makes no garbage.
/// </summary>
public static class MaterialTweens
{
    private static readonly Dictionary<string, TweenProperty<Material, float>> floats = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, TweenProperty<Material, Color>> colors = new(StringComparer.Ordinal);

    /// <summary>The strength that most of the game's effects read.</summary>
    public static readonly TweenProperty<Material, float> Intensity = Float("_Intensity");

    public static readonly TweenProperty<Material, Color> Tint = ColorOf("_Color");

    /// <summary>The float of that name.</summary>
    public static TweenProperty<Material, float> Float(string name)
    {
        if (!floats.TryGetValue(name, out var property))
            floats[name] = property = new(m => m.GetFloat(name), (m, v) => m.SetFloat(name, v));
        return property;
    }

    /// <summary>The colour of that name.</summary>
    public static TweenProperty<Material, Color> ColorOf(string name)
    {
        if (!colors.TryGetValue(name, out var property))
            colors[name] = property = new(m => m.GetColor(name), (m, c) => m.SetColor(name, c));
        return property;
    }

    public static Tween TweenFloat(this Material material, string name, float end, float duration) =>
        Tweens.To(material, Float(name), end, duration);

    public static Tween TweenColor(this Material material, string name, Color end, float duration) =>
        Tweens.To(material, ColorOf(name), end, duration);
}
