namespace Lamplight.Tests;

/// <summary>A component with one number and one colour for tweens to move, as a renderer or a sound would have.</summary>
public sealed class Dial : Component
{
    public static readonly TweenProperty<Dial, float> Level = new(static d => d.Value, static (d, v) => d.Value = v);

    public static readonly TweenProperty<Dial, Color> Tint = new(static d => d.Color, static (d, c) => d.Color = c);

    public float Value;
    public Color Color = Color.White;

    public static Dial Make(string name = "Dial") => new SceneObject(name).AddComponent<Dial>();
}
