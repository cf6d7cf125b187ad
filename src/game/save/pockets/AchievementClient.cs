namespace Lamplight.Game;

/// <summary>What a platform's achievements would offer the game; no platform of this game has them.</summary>
public abstract class AchievementClient
{
    public abstract bool Init();

    public abstract void ClearAchievement();

    public abstract void SetAchievement(string id);

    public abstract void SetAchievementWithInt(string id, int number);

    public abstract void SetAchievementWithFloat(string id, float number);

    public abstract bool HasAchievement(string id);

    public abstract int GetAchievementWithInt(string id);

    public abstract float GetAchievementWithFloat(string id);
}
