namespace Lamplight.Tests;

/// <summary>Finds components of the loaded scenes, on hidden objects too, as screens that are closed stand.</summary>
internal static class Components
{
    public static T First<T>() where T : class
    {
        var found = new List<T>();
        Scenes.FindAll(found, includeInactive: true);
        Assert.True(found.Count > 0, $"No {typeof(T).Name} in the loaded scenes.");
        return found[0];
    }
}
