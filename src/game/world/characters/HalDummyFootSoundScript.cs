namespace Lamplight.Game;

/// <summary>Passes the step marks of clips played on an object of Hal's own to Hal; a rung sounds like a step.</summary>
public sealed class HalDummyFootSoundScript : NCScriptlet
{
    public void PlayRightStepSound() => Hal.Instance?.PlayRightStepSound();

    public void PlayLeftStepSound() => Hal.Instance?.PlayLeftStepSound();

    public void PlayRightLadderStepSound() => Hal.Instance?.PlayRightStepSound();

    public void PlayLeftLadderStepSound() => Hal.Instance?.PlayLeftStepSound();
}
