namespace Lamplight.Game;

// Footsteps, called by the walk and ladder clips at the moment a foot lands.
public sealed partial class Hal
{
    private const float StepVolume = 0.5f;

    // The vibration of a sound is named after the sound; the name of the last one is kept to make no garbage.
    private AudioClip? lastStepClip;
    private string lastStepName = "";

    public void PlayRightStepSound() => PlayStep(footCollider?.rightStepClip ?? defaultRightStepClip);

    public void PlayLeftStepSound() => PlayStep(footCollider?.leftStepClip ?? defaultLeftStepClip);

    // The ladder's clips are set crosswise: the right hand's rung sounds like the left.
    public void PlayRightLadderStepSound() => PlayStep(defaultLadderLeftStepClip);

    public void PlayLeftLadderSound() => PlayStep(defaultLadderRightStepClip);

    private void PlayStep(AudioClip? clip)
    {
        if (source is null)
            return;
        source.Clip = clip;
        SEPlayer.Instance?.PlayOnStage(source, StepVolume);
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
