/*
 * Keeps the registered lights and sums those a camera sees into one half-float buffer with a
 * single additive draw. DrawLights has WriteLight fill the shared vertices array from its start,
 * overwriting what was there, and returns the buffer's device handle. ResetLights empties the list
 * and puts the scene light back to unlit.
 */
namespace Lamplight.Engine;

internal static partial class SceneRenderer
{
    private static readonly SlotList<Light2D> lights = new();

    public static void Add(Light2D light) => lights.Add(light);

    public static void Remove(Light2D light) => lights.Remove(light);

    /// <summary>
    /// Fills the camera's buffer of lamps' light: each light it sees added as a quad over its reach. The lit
    /// sprites read it at their own pixels, so it matches the camera's target.
    /// </summary>
    private static int DrawLights(Camera camera, in Matrix4x4 viewProjection, IGraphicsDevice device)
    {
        var target = camera.RenderTarget;
        var buffer = RenderTargets.Get(target.Width, target.Height, RenderFormat.RgbaHalf, TextureFilter.Point,
            RenderTargets.Light).Prepare(device);
        // The clear is needed even when no light is seen, as the buffer is reused and would keep
        // earlier light.
        device.BeginPass(buffer, viewProjection, Color.Clear);
        var quads = 0;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Intensity <= 0f || light.Radius <= 0f || !camera.Sees(light.SceneObject.Layer))
                continue;
            if (vertices.Length < (quads + 1) * VerticesPerQuad)
                Array.Resize(ref vertices, vertices.Length * 2);
            WriteLight(light, vertices.AsSpan(quads++ * VerticesPerQuad, VerticesPerQuad));
        }
        // With no quads or no usable program the buffer stays cleared, and its handle is still
        // returned.
        if (quads > 0 && BuiltInShaders.Light.Prepare(device) is var program and not 0)
        {
            device.UseProgram(program, BlendMode.Additive, []);
            device.Draw(DrawValues.Black.Prepare(device), vertices.AsSpan(0, quads * VerticesPerQuad));
        }
        return buffer;
    }

    private static void WriteLight(Light2D light, Span<SpriteVertex> quad)
    {
        var c = light.Color;
        var strength = Math.Clamp(light.Intensity / Light2D.MaxIntensity, 0f, 1f);
        // Alpha carries the intensity as a share of MaxIntensity, 1 giving 0.25 and 4 or more
        // giving 1, so the light's own alpha is multiplied into the colour instead.
        var color = SpriteVertex.Pack(new Color(c.R * c.A, c.G * c.A, c.B * c.A, strength));
        var centre = light.Transform.Position;
        var r = light.Radius;
        // Coordinates run from -1 to 1 across the quad, which puts 0 at the light's centre.
        quad[0] = new SpriteVertex(new Vector2(centre.X - r, centre.Y - r), new Vector2(-1f, -1f), color);
        quad[1] = new SpriteVertex(new Vector2(centre.X + r, centre.Y - r), new Vector2(1f, -1f), color);
        quad[2] = new SpriteVertex(new Vector2(centre.X + r, centre.Y + r), new Vector2(1f, 1f), color);
        quad[3] = new SpriteVertex(new Vector2(centre.X - r, centre.Y + r), new Vector2(-1f, 1f), color);
    }

    private static void ResetLights()
    {
        lights.Clear();
        sceneLight = SceneLight.Unlit;
    }
}
