namespace Lamplight.Game;

/// <summary>Tests a list of conditions in order, stopping at the first that fails.</summary>
internal static class FlagConditions
{
    public static bool AllHold<T>(List<T> conditions) where T : IFlagCondition
    {
        foreach (var condition in conditions)
        {
            if (!condition.CheckFlag())
                return false;
        }
        return true;
    }
}
