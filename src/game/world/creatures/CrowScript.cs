namespace Lamplight.Game;

/// <summary>
/// A crow that flies between its nest and an attention point as the marble is found, held and used, and tells
/// event scripts whether it sits at the attention point with its key or the marble.
/// </summary>
public sealed class CrowScript : FCScriptlet, IStateChangeHandler, ISequenceSwitcher
{
    public const string NestTag = "Nest";
    public const string AttentionTag = "Attention";

    private const float FlightTime = 4f;
    private const float SamePlace = 1e-10f;
    private const string StartLine = "StartAnimation!";

    private static readonly CharactorState[] HeardStates =
    [
        CharactorState.CROW_GET_MARBLE, CharactorState.CROW_LEFT_FLIGHT, CharactorState.CROW_LEFT_IDLE,
        CharactorState.CROW_RIGHT_IDLE, CharactorState.CROW_RIGHT_FLIGHT,
    ];

    // The clips in which the crow holds what the player is after.
    private static readonly string[] HoldingClips =
        ["LEFT_IDLE_KEY", "RIGHT_IDLE_KEY", "LEFT_IDLE_MARBLE", "RIGHT_IDLE_MARBLE"];

    public Transform? nestTransform;
    public Transform? attentionTransform;
    public Vector3 targetPosition;
    public ClipAnimationController? controller;

    /// <summary>The place last chosen; empty before the first step.</summary>
    public string targetTag = "";

    private Action? landed;

    public override void FCStart()
    {
        base.FCStart();
        if (onLog && Log.IsOn)
            Log.Info(StartLine, this);
        controller = GetComponent<ClipAnimationController>();
        landed = Land;
        StateReceptor.Listen(this, HeardStates);
    }

    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        StateReceptor.StopListening(this, HeardStates);
    }

    public override void FCFixedUpdate()
    {
        base.FCFixedUpdate();
        if (WantsAttention())
            SetTarget(AttentionTag, attentionTransform);
        else
            SetTarget(NestTag, nestTransform);
    }

    /// <summary>Whether the crow sits at the attention point holding the key or the marble; the id is not asked.</summary>
    public bool isTrue(string id)
    {
        if (attentionTransform is null || controller is null)
            return false;
        var at = Transform.Position;
        var point = attentionTransform.Position;
        var dx = at.X - point.X;
        var dy = at.Y - point.Y;
        return dx * dx + dy * dy < SamePlace && Array.IndexOf(HoldingClips, controller.GetCurrentAnimationName()) >= 0;
    }

    public void OnStateEnter(CharactorState state, SceneObject sender)
    {
        if (state is not (CharactorState.CROW_LEFT_FLIGHT or CharactorState.CROW_RIGHT_FLIGHT))
            return;
        Tweens.Kill(this);
        Tweens.To(Transform, TransformTweens.Position, targetPosition, FlightTime).SetEase(Ease.InOutSine).SetId(this)
            .OnComplete(landed!);
    }

    public void OnStateUpdate(CharactorState state, SceneObject sender) { }

    public void OnStateFixedUpdate(CharactorState state, SceneObject sender) { }

    public void OnStateExit(CharactorState state, SceneObject sender) { }

    private static bool WantsAttention()
    {
        if (NoSceneSaveData.Instance is not { } flags)
            return false;
        if (flags.getBoolValue(SaveIDWithBoolValue.STORY_MARBLE_USED))
            return true;
        return flags.getBoolValue(SaveIDWithBoolValue.STORY_MARBLE_FOUND)
            && ItemPocket.Instance?.GetCurrentItem() is { flagId: SaveIDWithBoolValue.ITEM_HAS_MARBLE };
    }

    private void SetTarget(string tag, Transform? place)
    {
        if (place is null)
            return;
        var p = place.Position;
        targetPosition = new Vector3(p.X, p.Y, Transform.Position.Z);
        if (targetTag == tag)
            return;
        controller?.Trigger(p.X - Transform.Position.X > 0f ? CharactorState.CROW_RIGHT_FLIGHT : CharactorState.CROW_LEFT_FLIGHT, true);
        targetTag = tag;
    }

    // Whichever way it flew, the crow settles facing right.
    private void Land() => controller?.Trigger(CharactorState.CROW_RIGHT_IDLE, false);
}
