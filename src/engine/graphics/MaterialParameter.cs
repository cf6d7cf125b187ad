namespace Lamplight.Engine;

/// <summary>
/// One named value of a material: up to four numbers, of which the shader reads as many as its parameter's
/// type has (a float the first, a colour all four), or a texture.
/// </summary>
public sealed class MaterialParameter
{
    public string Name = "";
    public Vector4 Value;
    public Texture? Texture;

    public MaterialParameter Copy() => new() { Name = Name, Value = Value, Texture = Texture };
}
