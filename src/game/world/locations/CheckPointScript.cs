namespace Lamplight.Game;

/// <summary>An area that records, when Hal passes it, the name of the check point he would go back to.</summary>
public sealed class CheckPointScript : NCScriptlet
{
    public string pointName = "";
    public SaveIDWithStringValue saveKey;
    public string targetTag = "Hal";
    public string targetName = "Nothing";

    protected override void OnHostTriggerEnter(Collider2D other)
    {
        if (other.CompareTag(targetTag) || other.SceneObject.Name == targetName)
            NoSceneSaveData.Instance?.setStringValue(saveKey, pointName);
    }
}
