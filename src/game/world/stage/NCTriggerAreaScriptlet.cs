namespace Lamplight.Game;

/// <summary>Starts an event script when Hal, or whatever it is set to notice, comes in or goes out.</summary>
public class NCTriggerAreaScriptlet : NCScriptlet
{
    public string targetTag = AreaTarget.DefaultTag;
    public string targetName = AreaTarget.DefaultName;
    public AbstractSequense? enterEvent;
    public AbstractSequense? exitEvent;

    protected override void OnHostTriggerEnter(Collider2D other) => Fire(other, enterEvent);

    protected override void OnHostTriggerExit(Collider2D other) => Fire(other, exitEvent);

    // Only an event script has conditions to ask; any other sequence is started as it is.
    private void Fire(Collider2D other, AbstractSequense? sequence)
    {
        var byTag = targetTag != AreaTarget.NoTag && other.CompareTag(targetTag);
        if (!byTag && other.Name != targetName)
            return;
        if (sequence is null || (sequence is MultiMethodScript script && !script.CheckAllFlag()))
            return;
        sequence.Trigger();
    }
}
