namespace Lamplight.Game;

/// <summary>
/// The two flags that carry an event's scene change into the next scene's start: that a change is under way, and
/// the name of the object the next scene puts Hal at. They are saved with the world like any flag.
/// </summary>
public static class SceneHandOver
{
    /// <summary>A scene change is under way, from its command until the next scene's start events have run.</summary>
    public static bool IsChanging =>
        NoSceneSaveData.Instance?.getBoolValue(SaveIDWithBoolValue.SCENE_CHANGING) ?? false;

    /// <summary>The name of the start point in the next scene; empty when there is none to go to.</summary>
    public static string StartPoint =>
        NoSceneSaveData.Instance?.getStringValue(SaveIDWithStringValue.NEXT_STARTPOINT_TAG) ?? "";

    public static void Begin(string startPoint)
    {
        var flags = NoSceneSaveData.Instance;
        flags?.setStringValue(SaveIDWithStringValue.NEXT_STARTPOINT_TAG, startPoint);
        flags?.setBoolValue(SaveIDWithBoolValue.SCENE_CHANGING, true);
    }

    public static void End()
    {
        var flags = NoSceneSaveData.Instance;
        flags?.setBoolValue(SaveIDWithBoolValue.SCENE_CHANGING, false);
        flags?.setStringValue(SaveIDWithStringValue.NEXT_STARTPOINT_TAG, "");
    }
}
