namespace Dunmar.DunmarUtils;

/// <summary>The start step the localised components share: update when the manager knows the key.</summary>
internal static class LocalizedStart
{
    public static void Run(Component component, bool setOnStart, string key, Action update)
    {
        if (!setOnStart)
            return;
        var manager = LocalizationManager.Instance;
        if (manager is null)
            return;
        if (manager.ContainsKey(key))
            update();
        else
            Log.Error("指定のキーは存在しない: " + key + "," + component.SceneObject.Name, component);
    }
}
