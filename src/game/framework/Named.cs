namespace Lamplight.Game;

/// <summary>Finds an entry of an authored list by its name.</summary>
public static class Named
{
    /// <summary>The first entry whose name is exactly that, or none.</summary>
    public static T? First<T>(IReadOnlyList<T> entries, string name, Func<T, string> nameOf) where T : class
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (nameOf(entries[i]) == name)
                return entries[i];
        }
        return null;
    }
}
