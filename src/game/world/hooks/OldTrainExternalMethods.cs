namespace Lamplight.Game;

/// <summary>The old train's hook: Hal falls asleep on his seat.</summary>
public sealed class OldTrainExternalMethods : NCScriptlet
{
    public void HalSleep() => HalHooks.Pose(HalHooks.SleepIdle);
}
