namespace Lamplight.Game;

/// <summary>
/// The restart: when its object starts, the persistent base system and everything the registries hold go, and
/// the launch scene loads again, which brings a new base system. The save box and its worker are no scene
/// objects and live on.
/// </summary>
public sealed class AllDestroyScript : Component
{
    public const string BaseSystemName = "BaseSystem";
    public const string LaunchScene = "Scenes/LaunchScene";

    /// <summary>The material of the magnified scene picture; the display's own when none is set.</summary>
    public Material? pixelPerfect;

    protected override void OnHostStart()
    {
        (pixelPerfect ?? Display.PictureMaterial)?.SetInt(LanguageDictionary.PixelPerfectParameter, 0);
        PostEffectController.Instance?.DestroyObjects();
        DCScriptletController.Instance?.DestroyObjects();
        FCScriptletController.Instance?.DestroyObjects();
        if (SceneObject.Find(BaseSystemName) is { } baseSystem)
            Destroy(baseSystem);
        GC.Collect();
        Scenes.Load(LaunchScene);
    }
}
