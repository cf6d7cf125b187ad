namespace Lamplight.Game;

// Footsteps, called by the walk and ladder clips at the moment a foot lands, and the dog's whistle.
public sealed partial class Hal
{
    private const float StepVolume = 0.5f;
    private const float WhistleVolume = 1f;

    // The vibration of a sound is named after the sound; the name of the last one is kept to make no garbage.
    private AudioClip? lastStepClip;
    private string lastStepName = "";

    public void PlayRightStepSound() => PlayStep(footCollider?.rightStepClip ?? defaultRightStepClip);

    public void PlayLeftStepSound() => PlayStep(footCollider?.leftStepClip ?? defaultLeftStepClip);

    // The ladder's clips are set crosswise: the right hand's rung sounds like the left.
    public void PlayRightLadderStepSound() => PlayStep(defaultLadderLeftStepClip);

    public void PlayLeftLadderSound() => PlayStep(defaultLadderRightStepClip);

    /// <summary>The dog's whistle, whoever sends it: the call closes Hal's eyes, the go only sounds.</summary>
    private void Whistle(CharactorState state)
    {
        lastAction = CharactorState.UNSET;
        if (state == CharactorState.DOG_WHISTLE_START)
        {
            PlayOnSource(whistleStart, WhistleVolume);
            Trigger(CharactorState.HAL_CLOSE);
        }
        else
        {
            PlayOnSource(whistleGo, WhistleVolume);
        }
    }

    private void PlayStep(AudioClip? clip) => PlayOnSource(clip, StepVolume);

    private void PlayOnSource(AudioClip? clip, float volume)
    {
        if (source is null)
            return;
        source.Clip = clip;
        SEPlayer.Instance?.PlayOnStage(source, volume);
        if (clip is null)
            return;
        if (clip != lastStepClip)
        {
            lastStepClip = clip;
            lastStepName = ShortName(clip.Name);
        }
        VibrationPlayer.Instance?.Play(lastStepName, 0);
    }

    private static string ShortName(string assetName) => assetName[(assetName.LastIndexOf('/') + 1)..];
}
