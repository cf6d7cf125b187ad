namespace Lamplight.Game;

/// <summary>
/// A place the dog knows: while the dog is inside, a whistle that stops it sends it to the point, where it carries
/// out the script. Leaving takes both back.
/// </summary>
public sealed class DogEnterAreaScript : NCScriptlet
{
    private const string EnterLine = "Enter Dog!!";

    public string targetTag = "Dog";

    /// <summary>Where the dog goes.</summary>
    public Transform? triggerPos;

    /// <summary>What it does there.</summary>
    public MultiMethodScript? script;

    protected override void OnHostTriggerEnter(Collider2D other)
    {
        if (!other.CompareTag(targetTag))
            return;
        if (onLog && Log.IsOn)
            Log.Info(EnterLine, this);
        other.GetComponentInParent<DogScript>()?.SetAction(triggerPos, script);
    }

    protected override void OnHostTriggerExit(Collider2D other)
    {
        if (other.CompareTag(targetTag))
            other.GetComponentInParent<DogScript>()?.SetAction(null, null);
    }
}
