namespace Lamplight.Game;

/// <summary>
/// A character's footsteps and calls: each clip goes on the character's own source and plays through the stage
/// player, and the first pad shakes with the vibration named like the clip.
/// </summary>
public sealed class StepSound
{
    public const float StepVolume = 0.5f;

    // The name of the last clip is kept, so that a step makes no garbage.
    private AudioClip? lastClip;
    private string lastName = "";

    public void Play(AudioSource? source, AudioClip? clip, float volume)
    {
        if (source is null)
            return;
        source.Clip = clip;
        SEPlayer.Instance?.PlayOnStage(source, volume);
        if (clip is null)
            return;
        if (clip != lastClip)
        {
            lastClip = clip;
            lastName = SEPlayer.OwnName(clip);
        }
        VibrationPlayer.Instance?.Play(lastName, 0);
    }
}
