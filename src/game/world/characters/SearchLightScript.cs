namespace Lamplight.Game;

/// <summary>A light that sets off its event in every physics step in which it is bright and sees Hal out of disguise.</summary>
public sealed class SearchLightScript : FCScriptlet
{
    private const float SeenAlpha = 0.6f;
    private const string DisguiseCloth = "SECURITY_GUARD";
    private const string StayLine = "stayevent";

    public string targetTag = "Hal";
    public string targetName = "Nothing";
    public AbstractSequense? enterEvent;

    /// <summary>Set in the scene but never set off: leaving the light only ends the sighting.</summary>
    public AbstractSequense? exitEvent;

    public bool entered;

    private SpriteRenderer? lightRenderer;

    public override void FCAwake()
    {
        base.FCAwake();
        lightRenderer = GetComponentInParent<SpriteRenderer>();
    }

    public override void FCFixedUpdate()
    {
        base.FCFixedUpdate();
        if (!entered)
            return;
        if (onLog)
            Log.Info(StayLine + Name, this);
        if (enterEvent is null || lightRenderer is null || lightRenderer.Color.A <= SeenAlpha)
            return;
        if (Hal.Instance is { currentCloth: DisguiseCloth })
            return;
        enterEvent.Trigger();
    }

    protected override void OnHostTriggerEnter(Collider2D other)
    {
        if (Sees(other))
            entered = true;
    }

    protected override void OnHostTriggerExit(Collider2D other)
    {
        if (Sees(other))
            entered = false;
    }

    private bool Sees(Collider2D other) => other.CompareTag(targetTag) || other.SceneObject.Name == targetName;
}
