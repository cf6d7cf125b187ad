namespace Lamplight.Engine;

/// <summary>
/// A shader with named values for its parameters, shared by everything that draws with it; a copy changes
/// alone. Without a shader a renderer draws plainly, with the material's blending. The texture a draw shows is
/// always its <c>_MainTex</c>; the material's own <c>_MainTex</c> is only kept for the game to read.
/// </summary>
public sealed class Material : Asset
{
    public Shader? Shader;
    public BlendMode Blend = BlendMode.Alpha;
    public List<MaterialParameter> Parameters = [];

    private IGraphicsDevice? boundDevice;
    private int boundProgram;
    private int[] indices = [];

    public Material()
    {
    }

    public Material(Shader? shader, string? name = null)
    {
        Shader = shader;
        Name = name ?? shader?.Name ?? "";
    }

    /// <summary>A new material with the same shader, blending and values, to be changed on its own.</summary>
    public Material Copy()
    {
        var copy = new Material(Shader, Name) { Blend = Blend };
        foreach (var parameter in Parameters)
            copy.Parameters.Add(parameter.Copy());
        return copy;
    }

    public bool HasParameter(string name) => Find(name) is not null;

    public float GetFloat(string name) => Find(name)?.Value.X ?? 0f;

    public void SetFloat(string name, float value) => Get(name).Value = new Vector4(value, 0f, 0f, 0f);

    public void SetInt(string name, int value) => SetFloat(name, value);

    public Color GetColor(string name) => Find(name)?.Value is { } v ? new Color(v.X, v.Y, v.Z, v.W) : Color.Clear;

    public void SetColor(string name, Color value) => Get(name).Value = new Vector4(value.R, value.G, value.B, value.A);

    public void SetVector(string name, Vector4 value) => Get(name).Value = value;

    public Texture? GetTexture(string name) => Find(name)?.Texture;

    public void SetTexture(string name, Texture? texture) => Get(name).Texture = texture;

    private MaterialParameter? Find(string name)
    {
        foreach (var parameter in Parameters)
        {
            if (parameter.Name == name)
                return parameter;
        }
        return null;
    }

    private MaterialParameter Get(string name)
    {
        if (Find(name) is { } known)
            return known;
        var added = new MaterialParameter { Name = name };
        Parameters.Add(added);
        return added;
    }

    /// <summary>
    /// This material's values for a program, from the start of the buffer; parameters the program does not read
    /// are left out. The parameters' places are looked up again only when the program or the list changes.
    /// </summary>
    internal int WriteValues(IGraphicsDevice device, int program, ref ProgramValue[] buffer)
    {
        if (device != boundDevice || program != boundProgram || indices.Length != Parameters.Count)
            Bind(device, program);
        var count = 0;
        if (buffer.Length < Parameters.Count)
            Array.Resize(ref buffer, Math.Max(Parameters.Count, buffer.Length * 2));
        for (var i = 0; i < Parameters.Count; i++)
        {
            if (indices[i] < 0)
                continue;
            var parameter = Parameters[i];
            var texture = parameter.Texture is { } t && t.IsAlive ? t.Prepare(device) : 0;
            buffer[count++] = new ProgramValue(indices[i], parameter.Value, texture);
        }
        return count;
    }

    private void Bind(IGraphicsDevice device, int program)
    {
        boundDevice = device;
        boundProgram = program;
        if (indices.Length != Parameters.Count)
            indices = new int[Parameters.Count];
        for (var i = 0; i < Parameters.Count; i++)
            indices[i] = device.FindParameter(program, Parameters[i].Name);
    }
}
