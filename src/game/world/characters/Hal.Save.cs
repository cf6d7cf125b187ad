namespace Lamplight.Game;

// Hal's share of a save: the outfit lives in the flags, and the motion he was in goes with each scene save.
public sealed partial class Hal
{
    private const string RestMotion = "FRONT_IDLE";

    // The depth layer he walks on, which decides the ground he lands on where the floors of two depths overlap.
    private const string FootLayerKey = "Hal" + DataSaver.IN + "footLayer";

    public void OnSave(SceneSaveData saveData)
    {
        var motion = controller?.GetCurrentAnimationName() ?? "";
        NoSceneSaveData.Instance?.setStringValue(SaveIDWithStringValue.CURRENT_MOTION_NAME, motion);
        if (colliders is not null)
            saveData.PutValue(FootLayerKey, colliders.Layer);
    }

    /// <summary>A continued game puts Hal back in his outfit and motion; a scene change leaves him as he is.</summary>
    public void OnLoad(SceneSaveData saveData, bool isChangeScene)
    {
        if (isChangeScene || NoSceneSaveData.Instance is not { } flags)
            return;
        if (colliders is not null && saveData.IsValue(FootLayerKey))
            TakeLayer(saveData.TakeIntValue(FootLayerKey));
        var cloth = flags.getStringValue(SaveIDWithStringValue.CURRENT_CLOTH_NAME);
        if (string.IsNullOrEmpty(cloth))
            cloth = DefaultCloth;
        currentCloth = cloth;
        ChangeCloth(cloth);
        var motion = flags.getStringValue(SaveIDWithStringValue.CURRENT_MOTION_NAME);
        if (string.IsNullOrEmpty(motion) || !EnterAnimation(motion))
            EnterAnimation(RestMotion);
    }
}
