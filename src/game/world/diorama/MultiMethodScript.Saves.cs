namespace Lamplight.Game;

// The save command and the scene change, which waits for every save asked for before it.
public partial class MultiMethodScript
{
    /// <summary>
    /// A save with the next rendered frame, after which this script never autosaves at the end of a run again;
    /// the command does not wait for the write.
    /// </summary>
    public IEnumerator Save(EventSettings.MethodInfo info)
    {
        saveOnFinish = false;
        ScreenCaptureCamera.Instance?.TakeSave(!info.isBackup, info.clipName, info.stringValue);
        yield return null;
    }

    /// <summary>
    /// Moves to the next scene, whose start places Hal. A scene that does not exist is refused before anything
    /// shows, and the event goes on, so the player keeps control.
    /// </summary>
    public IEnumerator ChangeScene(EventSettings.MethodInfo info)
    {
        if (!SceneChange.Exists(info.nextScenePath))
        {
            Log.Error(Path + ": " + info.type + " has no scene '" + info.nextScenePath + "'.", this);
            return OneFrame();
        }
        return SceneChange.Run(info.nextScenePath, info.nextPositionName, info.clipName);
    }
}
