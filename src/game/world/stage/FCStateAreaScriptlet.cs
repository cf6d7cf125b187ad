namespace Lamplight.Game;

/// <summary>
/// Starts sequences when some character enters or leaves an animation state while Hal walks on given layers,
/// and, when it has a trigger area of its own, only while Hal is inside it.
/// </summary>
public class FCStateAreaScriptlet : FCScriptlet, IStateChangeHandler
{
    private const int AllLayers = -1;
    private const string EnterLine = "STATE ENTER!";

    public AbstractSequense? enterEvent;
    public AbstractSequense? exitEvent;
    public CharactorState targetState;
    public bool hasTriggerArea;
    public string targetTag = AreaTarget.DefaultTag;
    public string targetName = AreaTarget.DefaultName;
    public int halSpecifyLayers = AllLayers;

    /// <summary>Something it notices is inside its trigger area.</summary>
    public bool isStay;

    public override void FCAwake() => isStartOnly = true;

    public override void FCStart() => StateReceptor.Instance?.AddHandler(targetState, this);

    public override void FCOnDestroy()
    {
        if (!QuitScript.applicationIsQuitting)
            StateReceptor.Instance?.RemoveHandler(targetState, this);
    }

    protected override void OnHostTriggerEnter(Collider2D other)
    {
        if (AreaTarget.Matches(other, targetTag, targetName))
            isStay = true;
    }

    protected override void OnHostTriggerExit(Collider2D other)
    {
        if (AreaTarget.Matches(other, targetTag, targetName))
            isStay = false;
    }

    // Whoever announced the state counts; the sequencer picks the event's branch when it starts it.
    public void OnStateEnter(CharactorState state, SceneObject sender)
    {
        if (enterEvent is null || !HalOnLayers())
            return;
        if (Log.IsOn)
            Log.Info(EnterLine, this);
        if (state == targetState && (!hasTriggerArea || isStay))
            enterEvent.Trigger();
    }

    public void OnStateExit(CharactorState state, SceneObject sender)
    {
        if (exitEvent is not null && HalOnLayers() && state == targetState && (!hasTriggerArea || isStay))
            exitEvent.Trigger();
    }

    public void OnStateUpdate(CharactorState state, SceneObject sender) { }

    public void OnStateFixedUpdate(CharactorState state, SceneObject sender) { }

    private bool HalOnLayers() => Hal.Instance is { } hal && (halSpecifyLayers & (1 << hal.GetFootLayer())) != 0;
}
