namespace Lamplight.Game;

/// <summary>Passes the step marks of clips played on an object of the dog's own to the dog and to a sound list.</summary>
public sealed class DogDummyFootSoundScript : NCScriptlet
{
    public const string RightStepSound = "dog_footstep_right";
    public const string LeftStepSound = "dog_footstep_left";

    public DogScript? dog;
    public NCAnimationSoundScriptlet? targetAnimationSound;

    public void PlayRightStepSound()
    {
        dog?.PlayRightStepSound();
        targetAnimationSound?.PlayStageSE(RightStepSound);
    }

    public void PlayLeftStepSound()
    {
        dog?.PlayLeftStepSound();
        targetAnimationSound?.PlayStageSE(LeftStepSound);
    }
}
