namespace Lamplight.Game;

/// <summary>
/// The pipe order: the four tanks must be fed C, B, A, D. Each right pipe lights its mark; a wrong one puts every
/// mark out and the count starts again.
/// </summary>
public sealed class WaterPipe3ExternalMethods : NCScriptlet
{
    public const string ON_NAME = "ON";
    public const string OFF_NAME = "OFF";
    public const string MarkUpClip = "mark_up";
    public const string MarkDownClip = "mark_down";
    [CommonSound]
    public const string FanfareClip = "fanf";
    public const float UnderWaterFrequency = 400f;

    public ClipPlayer? tankMarkA;
    public ClipPlayer? tankMarkB;
    public ClipPlayer? tankMarkC;
    public ClipPlayer? tankMarkD;
    public SEPlayList? playlist;
    public AudioSource? source;
    public float volume = 1f;

    public void InputPipeC() => InputPipe(0, tankMarkC);

    public void InputPipeB() => InputPipe(1, tankMarkB);

    public void InputPipeA() => InputPipe(2, tankMarkA);

    public void InputPipeD() => InputPipe(3, tankMarkD);

    public void ResetPipes()
    {
        var done = Progress;
        if (done > 2)
        {
            Off(tankMarkA);
            Off(tankMarkB);
            Off(tankMarkC);
            if (done > 3)
                Off(tankMarkD);
        }
        else if (done == 2)
        {
            Off(tankMarkB);
            Off(tankMarkC);
        }
        else if (done == 1)
        {
            Off(tankMarkC);
        }
        PlayMark(MarkDownClip);
        NoSceneSaveData.Instance?.setIntValue(SaveIDWithIntValue.WATER_TANK, 0);
    }

    public void EnableLogDeleteMode() => TalkHooks.EnableLogDeleteMode();

    public void DisableLogDeleteMode() => TalkHooks.DisableLogDeleteMode();

    public void InWater() => MusicLowPass.Set(UnderWaterFrequency);

    public void OutWater() => MusicLowPass.Clear();

    private static int Progress => NoSceneSaveData.Instance?.getIntValue(SaveIDWithIntValue.WATER_TANK) ?? 0;

    // The pipe fits when as many pipes were fed right before it as its place in the order.
    private void InputPipe(int place, ClipPlayer? mark)
    {
        if (Progress != place)
        {
            ResetPipes();
            return;
        }
        mark?.Play(ON_NAME);
        PlayMark(MarkUpClip);
        SEPlayer.Instance?.PlayOneShot(FanfareClip, 1f, true);
        NoSceneSaveData.Instance?.setIntValue(SaveIDWithIntValue.WATER_TANK, place + 1);
    }

    private static void Off(ClipPlayer? mark) => mark?.Play(OFF_NAME);

    private void PlayMark(string clip)
    {
        if (source is null)
            return;
        source.Clip = playlist?.GetClip(clip);
        SEPlayer.Instance?.PlayOnStage(source, volume);
    }
}
