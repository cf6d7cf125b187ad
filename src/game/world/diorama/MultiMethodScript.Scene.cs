using System.Collections;

namespace Lamplight.Game;

// Commands of the cut-scene screen: its clips, its pictures and its scene texts.
public partial class MultiMethodScript
{
    public void PlaySceneAnimation(EventSettings.MethodInfo info) => SceneOperator.Instance?.Play(info.clipName, info.stringValue);

    public void ShowImage(EventSettings.MethodInfo info) =>
        SceneOperator.Instance?.DisplayImage(info.clipName, info.boolValue, info.stringValue);

    public void ShowCapture(EventSettings.MethodInfo info) =>
        SceneOperator.Instance?.DisplayImage(info.imageKey, info.boolValue, info.stringValue);

    /// <summary>The awaited scene text: ends when its performance has closed again.</summary>
    public IEnumerator ShowSceneText(EventSettings.MethodInfo info)
    {
        if (SceneOperator.Instance is { } scene)
            yield return scene.ShowText(info.textIDs, info.performanceType);
    }
}
