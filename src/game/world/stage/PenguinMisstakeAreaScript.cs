namespace Lamplight.Game;

/// <summary>
/// A place that puzzles a penguin: one that walks in shows its question, and loses it on the way out. The layers
/// of the scene keep everything but penguins from reaching it.
/// </summary>
public sealed class PenguinMisstakeAreaScript : FCScriptlet
{
    private const string FoundLine = "ペンギン発見";

    protected override void OnHostTriggerEnter(Collider2D other)
    {
        if (onLog && Log.IsOn)
            Log.Info(FoundLine, this);
        other.SceneObject.GetComponentInParent<PenguinScript>()?.DisplayReaction();
    }

    protected override void OnHostTriggerExit(Collider2D other) =>
        other.SceneObject.GetComponentInParent<PenguinScript>()?.DontDisplayReaction();
}
