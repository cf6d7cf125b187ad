namespace Lamplight.Game;

/// <summary>Finds an entry of an authored list by its name, and gives an asset the name it has within its folder.</summary>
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

    /// <summary>
    /// An asset's own name: an asset loaded from the content is named by its path there, and the lists that name
    /// it go by the last part alone.
    /// </summary>
    public static string OwnName(Asset asset)
    {
        var slash = asset.Name.LastIndexOf('/');
        return slash < 0 ? asset.Name : asset.Name[(slash + 1)..];
    }
}
