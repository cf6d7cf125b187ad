namespace Lamplight.Game;

public sealed partial class ScenePlaceNames
{
    /// <summary>A scene and the text key of its place name.</summary>
    public sealed class ScenePlaceName
    {
        public string sceneName = "";

        [TextKey]
        public string nameID = "";
    }
}
