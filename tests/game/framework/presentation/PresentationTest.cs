/*
 * Gives its subclasses a started scene with the controller, the resizing and the canvas
 * translation, then adds a camera and a white sprite to it. Subclasses add effects through
 * AddEffect and run frames to see them work.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>A base system with the presentation services, and a scene camera that draws a lamp.</summary>
public abstract class PresentationTest : FrameworkTest
{
    protected PresentationTest()
    {
        DefineScene("Base", b =>
        {
            var root = BaseSystem(b);
            root.AddComponent<PostEffectController>();
            root.AddComponent<ResizeMan>();
            root.AddComponent<CanvasTranslator>();
        });
        LoadAndStart("Base");
        Camera = SpriteScene.Camera("SceneCamera");
        SpriteScene.Sprite("Lamp", SpriteScene.Plain(Color.White), Vector3.Zero);
    }

    protected Camera Camera { get; }

    protected static PostEffectController Controller => PostEffectController.Instance!;

    /// <summary>
    /// Each call makes a new shader and material, so effects of the same name share no parameters.
    /// </summary>
    protected static Material Effect(string name) => new(new Shader(name, "void main() { result = vec4(1.0); }"));

    /// <summary>An effect on the scene camera, registered from the next frame on.</summary>
    protected T AddEffect<T>(string name, string levelParamName = "_Intensity", Ease ease = Ease.Linear)
        where T : PostEffect, new()
    {
        var wasActive = Camera.SceneObject.ActiveSelf;
        // Switched off while the fields are set, so that the effect does not come alive before it
        // has its name and material. The earlier state returns afterwards, so a camera that was
        // off stays off.
        Camera.SceneObject.SetActive(false);
        var effect = Camera.SceneObject.AddComponent<T>();
        effect.name = name;
        effect.target = Effect(name);
        effect.levelParamName = levelParamName;
        effect.ease = ease;
        Camera.SceneObject.SetActive(wasActive);
        return effect;
    }
}
