namespace Lamplight.Game;

/// <summary>How screens and dialogs that pause the world hand it back: only a pause of their own is undone.</summary>
public static class WorldPause
{
    public static bool IsPaused => FCScriptletController.Instance?.IsAllPause() == true;

    public static void Pause() => FCScriptletController.Instance?.AllPause();

    /// <summary>Resumes unless the world was paused before the screen opened and the screen does not claim it.</summary>
    public static void Release(bool wasPausedAtOpen, bool isPrePauseScreen)
    {
        if (!wasPausedAtOpen || isPrePauseScreen)
            FCScriptletController.Instance?.AllResume();
    }
}
