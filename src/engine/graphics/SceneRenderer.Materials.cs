namespace Lamplight.Engine;

internal static partial class SceneRenderer
{
    private static SceneLight sceneLight;

    /// <summary>
    /// Sets up a run's drawing: its material's program, or the lit one for a plain part on a lit layer, or
    /// the plain one; a program that cannot be built falls back to those.
    /// </summary>
    internal static void UseMaterial(Material? material, bool lit, IGraphicsDevice device)
    {
        var blend = material?.Blend ?? BlendMode.Alpha;
        if (material?.Shader is { } own && own.Prepare(device) is var program and not 0)
        {
            var light = lit ? sceneLight : SceneLight.Unlit;
            device.UseProgram(program, blend, DrawValues.For(material, own, program, device, light));
            return;
        }
        if (lit && BuiltInShaders.LitSprite.Prepare(device) is var litProgram and not 0)
        {
            device.UseProgram(litProgram, blend,
                DrawValues.For(null, BuiltInShaders.LitSprite, litProgram, device, sceneLight));
            return;
        }
        device.UseProgram(0, blend, []);
    }
}
