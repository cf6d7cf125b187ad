namespace Lamplight.Game;

/// <summary>Achievement calls of event scripts; this platform has no achievements, so they only look the store up.</summary>
public sealed class AchievementExternalMethods : NCScriptlet
{
    public void SetAchivement(string id) => _ = AchievementPocket.Instance;

    public void SetAchivementWithInt(string dataName, int number) => _ = AchievementPocket.Instance;

    public void SetAchivementWithFloat(string dataName, float number) => _ = AchievementPocket.Instance;
}
