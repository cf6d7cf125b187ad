namespace Lamplight.Game;

/// <summary>The low-pass filter that screens and dialogs put on the music and the stage sounds.</summary>
public static class MusicLowPass
{
    public const string BgmParameter = "BGM_LowPass";
    public const string StageParameter = "StageSE_LowPass";

    public static void Set(float frequency)
    {
        if (SyncBGMPlayer.Instance?.mixer is not { } mixer)
            return;
        mixer.SetFloat(BgmParameter, frequency);
        mixer.SetFloat(StageParameter, frequency);
    }

    /// <summary>Both parameters go back to the mixer's own values.</summary>
    public static void Clear()
    {
        if (SyncBGMPlayer.Instance?.mixer is not { } mixer)
            return;
        mixer.ClearFloat(BgmParameter);
        mixer.ClearFloat(StageParameter);
    }
}
