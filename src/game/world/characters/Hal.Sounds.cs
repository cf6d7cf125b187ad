namespace Lamplight.Game;

// Footsteps, called by the walk and ladder clips at the moment a foot lands, and the dog's whistle.
public sealed partial class Hal
{
    private const float WhistleVolume = 1f;

    private readonly StepSound voice = new();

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

    private void PlayStep(AudioClip? clip) => PlayOnSource(clip, StepSound.StepVolume);

    private void PlayOnSource(AudioClip? clip, float volume) => voice.Play(source, clip, volume);
}
