namespace Lamplight.Game;

/// <summary>The text key of each scene's place name, as save summaries and the load list show it.</summary>
public sealed partial class ScenePlaceNames : Asset
{
    public List<ScenePlaceName> datas = [];

    /// <summary>The place name's key of the first entry for the scene, or none.</summary>
    public string? GetNameIDBySceneName(string sceneName)
    {
        foreach (var data in datas)
        {
            if (data.sceneName == sceneName)
                return data.nameID;
        }
        return null;
    }
}
