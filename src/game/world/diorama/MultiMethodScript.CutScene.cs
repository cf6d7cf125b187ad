namespace Lamplight.Game;

// The cut-scene screen's commands, which reach the screen through the ids of its panels.
public partial class MultiMethodScript
{
    /// <summary>The picture name that shows the moving last-image panel instead of a picture.</summary>
    public const string LastImageName = "LAST_IMAGE";

    /// <summary>A clip on the scene picture: the picture panel comes up when it is not up yet.</summary>
    public void PlayScene(EventSettings.MethodInfo info) => ShowScenePanel(RegisteredUIID.SCENE_ANIMATION);

    /// <summary>A picture by name on the scene panel, or the last-image panel for its own name.</summary>
    public void ShowImage(EventSettings.MethodInfo info) =>
        ShowScenePanel(info.clipName == LastImageName ? RegisteredUIID.SCENE_LASTIMAGE : RegisteredUIID.SCENE_ANIMATION);

    /// <summary>A captured picture on the scene panel.</summary>
    public void ShowCapture(EventSettings.MethodInfo info) => ShowScenePanel(RegisteredUIID.SCENE_ANIMATION);

    /// <summary>
    /// A text performance: its panel opens, and the command ends when the panel has closed again at the
    /// performance's end; a kind of performance without a panel ends at once.
    /// </summary>
    public IEnumerator SceneText(EventSettings.MethodInfo info)
    {
        var panel = TextPanel(info.performanceType);
        var panels = DCScriptletController.Instance;
        if (panel == RegisteredUIID.UNKNOWN || panels is null)
            yield break;
        panels.ChangeActive(panel, true);
        while (panels.IsActive(panel))
            yield return null;
    }

    internal static RegisteredUIID TextPanel(TextPerformanceType type) => type switch
    {
        TextPerformanceType.TALE => RegisteredUIID.SCENE_TALE,
        TextPerformanceType.CALLOUT => RegisteredUIID.SCENE_CALLOUT,
        TextPerformanceType.FLASHBACK => RegisteredUIID.SCENE_FLASHBACK,
        TextPerformanceType.SYSTEM => RegisteredUIID.SCENE_SYSTEM,
        TextPerformanceType.EMERGENCY => RegisteredUIID.SCENE_EMERGENCY,
        _ => RegisteredUIID.UNKNOWN,
    };

    // The scene panel opens unless it is up; the last-image panel only while the scene panel is not up.
    private static void ShowScenePanel(RegisteredUIID panel)
    {
        var panels = DCScriptletController.Instance;
        if (panels is null || panels.IsActive(RegisteredUIID.SCENE_ANIMATION))
            return;
        if (!panels.IsActive(panel))
            panels.ChangeActive(panel, true);
    }
}
