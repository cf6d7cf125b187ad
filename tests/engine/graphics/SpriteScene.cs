/*
 * Builds textures, sprite renderers and cameras in code, with each component on a new SceneObject
 * of its own, so that a test can set up a scene without any files.
 */
namespace Lamplight.Tests;

/// <summary>Small builders for scenes of sprites and cameras made in code.</summary>
public static class SpriteScene
{
    /// <summary>A texture of one colour.</summary>
    public static Texture Plain(Color color, int width = 8, int height = 8)
    {
        var texture = new Texture(width, height) { Name = $"plain {color}" };
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                texture.SetPixel(x, y, color);
        }
        return texture;
    }

    public static SpriteRenderer Sprite(string name, Texture texture, Vector3 position, int layer = 0, int order = 0)
    {
        // The layer belongs to the object and the sorting order to the renderer, so the two are
        // set in different places.
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        // The texture may be shared between calls, but each call wraps it in a new Sprite.
        renderer.Sprite = new Sprite(texture);
        renderer.SortingOrder = order;
        return renderer;
    }

    public static Camera Camera(string name = "Camera", int order = 0, int mask = Engine.Camera.EveryLayer,
        RenderTexture? target = null)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.Order = order;
        camera.CullingMask = mask;
        camera.Target = target;
        return camera;
    }
}
