namespace Lamplight.Game;

/// <summary>Where platform achievements would be reported; the game supports none, so it has no client.</summary>
public sealed class AchievementPocket : FCSingletonScriptlet<AchievementPocket>
{
    public AchievementClient? client;

    public override void FCStart() => client = null;

    public bool IsSupport() => false;

    public AchievementClient? BollowClient() => client;
}
