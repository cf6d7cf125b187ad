using System.Collections;

namespace Dunmar.DunmarUtils;

/// <summary>Scene queries, and a routine that finds an object of a type and loads its scene beside the others when needed.</summary>
public static class SceneUtils
{
    public static bool IsSceneLoaded(string sceneName)
    {
        for (var i = 0; i < Scenes.LoadedCount; i++)
        {
            if (Scenes.GetLoaded(i).Name == sceneName)
                return true;
        }
        return false;
    }

    /// <summary>The part after the last '/', cut at its first '.'.</summary>
    public static string GetSceneName(string scenePath)
    {
        var name = scenePath[(scenePath.LastIndexOf('/') + 1)..];
        var dot = name.IndexOf('.');
        return dot < 0 ? name : name[..dot];
    }

    public static string GetSceneName(int buildIndex) => GetSceneName(SceneList.PathOf(buildIndex));

    /// <summary>Yields the first object of the type, loading the scene additively first when there is none.</summary>
    public static IEnumerator WaitForSceneLoaded<T>(string sceneName) where T : class =>
        WaitForSceneLoaded<T>(sceneName, reportMany: true);

    public static IEnumerator WaitForSceneLoaded<T>(int buildIndex) where T : class =>
        WaitForSceneLoaded<T>(SceneList.PathOf(buildIndex), reportMany: false);

    // A scene that loads without such an object, or does not load at all, yields none.
    private static IEnumerator WaitForSceneLoaded<T>(string scene, bool reportMany) where T : class
    {
        var found = new List<T>();
        Scenes.FindAll(found);
        if (found.Count > 0)
        {
            yield return found[0];
            yield break;
        }
        Scenes.Load(scene, LoadMode.Additive);
        while (Scenes.IsLoadRequested)
            yield return null;
        Scenes.FindAll(found);
        if (reportMany && found.Count > 1)
            Log.Error("WaitForSceneLoaded: 対象の型のオブジェクトが複数個見つかりました");
        yield return found.Count > 0 ? found[0] : null;
    }
}
