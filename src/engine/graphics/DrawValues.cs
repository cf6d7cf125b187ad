namespace Lamplight.Engine;

/// <summary>
/// Gathers the values a program is drawn with: the material's, then those the engine gives every program that
/// reads them: <c>_Time</c> in game seconds, and the light a sprite stands in as <c>_LightTex</c> (the lamps),
/// <c>_AmbientLight</c> and <c>_LightSteps</c>.
/// </summary>
internal static class DrawValues
{
    private const int EngineValues = 4;

    private static ProgramValue[] buffer = new ProgramValue[16];

    /// <summary>A texture of one black pixel: no lamps' light, and a stand-in where a texture means nothing.</summary>
    public static readonly Texture Black = BlackPixel();

    /// <summary>The values for this program, valid until the next call.</summary>
    public static ReadOnlySpan<ProgramValue> For(Material? material, Shader shader, int program, IGraphicsDevice device)
        => For(material, shader, program, device, SceneLight.Unlit);

    public static ReadOnlySpan<ProgramValue> For(Material? material, Shader shader, int program, IGraphicsDevice device,
        in SceneLight light)
    {
        var count = material is not null && material.Shader == shader
            ? material.WriteValues(device, program, ref buffer)
            : 0;
        if (buffer.Length < count + EngineValues)
            Array.Resize(ref buffer, buffer.Length * 2);
        if (shader.TimeParameter >= 0)
            buffer[count++] = new ProgramValue(shader.TimeParameter, new Vector4((float)Time.Now, 0f, 0f, 0f));
        if (shader.LampsParameter >= 0)
        {
            var lamps = light.Lamps != 0 ? light.Lamps : Black.Prepare(device);
            buffer[count++] = new ProgramValue(shader.LampsParameter, default, lamps);
        }
        if (shader.AmbientParameter >= 0)
        {
            var a = light.Ambient;
            buffer[count++] = new ProgramValue(shader.AmbientParameter, new Vector4(a.R, a.G, a.B, a.A));
        }
        if (shader.LightStepsParameter >= 0)
            buffer[count++] = new ProgramValue(shader.LightStepsParameter, new Vector4(light.Steps, 0f, 0f, 0f));
        return buffer.AsSpan(0, count);
    }

    private static Texture BlackPixel()
    {
        var texture = new Texture(1, 1) { Name = "Black" };
        texture.SetPixel(0, 0, Color.Black);
        return texture;
    }
}
