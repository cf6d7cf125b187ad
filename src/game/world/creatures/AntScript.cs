namespace Lamplight.Game;

/// <summary>
/// An ant that walks the ground on one of two collision layers, tilted to the slope under it, and fades away when
/// it is destroyed.
/// </summary>
public sealed class AntScript : FCScriptlet, IStateChangeHandler
{
    private const float FadeTime = 1f;
    private const float DestroyDelay = 1.1f;

    private static readonly CharactorState[] HeardStates =
        [CharactorState.ANT_IDLE, CharactorState.ANT_WALK_A, CharactorState.ANT_WALK_B, CharactorState.DESTROY];

    public ClipAnimationController? controller;
    public Body2D? body2d;
    public SpriteRenderer? renderer;
    public string enterKeyword = "IDLE";

    /// <summary>World units a physics step along the ground.</summary>
    public float moveX = 2f;

    public string layerA = "";
    public string layerB = "";

    /// <summary>The ant's searchable object, switched off once it walks or goes.</summary>
    public NCDioramaScriptlet? antEvent;

    public FootColliderScript? footCollider;

    public override void FCAwake()
    {
        base.FCAwake();
        controller = GetComponent<ClipAnimationController>();
        body2d = GetComponent<Body2D>();
        renderer = GetComponent<SpriteRenderer>();
    }

    public override void FCStart()
    {
        base.FCStart();
        StateReceptor.Listen(this, HeardStates);
        controller?.Enter(enterKeyword);
    }

    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        StateReceptor.StopListening(this, HeardStates);
    }

    public void OnStateEnter(CharactorState state, SceneObject sender)
    {
        if (sender != SceneObject)
            return;
        switch (state)
        {
            case CharactorState.ANT_WALK_A or CharactorState.ANT_WALK_B:
                antEvent?.KillDiorama();
                if (footCollider is not null)
                    footCollider.SceneObject.Layer = Layers.NameToLayer(state == CharactorState.ANT_WALK_A ? layerA : layerB);
                break;
            case CharactorState.DESTROY:
                antEvent?.KillDiorama();
                if (renderer is not null)
                    Tweens.To<Renderer, float>(renderer, CreatureSteps.Alpha, 0f, FadeTime).SetEase(Ease.OutExpo);
                SceneObject.Destroy(SceneObject, DestroyDelay);
                break;
        }
    }

    // Along the ground, tilted by the slope's angle whichever way it falls.
    public void OnStateFixedUpdate(CharactorState state, SceneObject sender)
    {
        if (sender != SceneObject || state is not (CharactorState.ANT_WALK_A or CharactorState.ANT_WALK_B))
            return;
        if (body2d is null || footCollider is null)
            return;
        var direction = footCollider.moveDirect;
        body2d.MoveTo(body2d.Position + moveX * direction);
        if (footCollider.isGround)
            Transform.Angle = MathF.Acos(Math.Clamp(direction.X, -1f, 1f)) * (180f / MathF.PI);
    }

    public void OnStateUpdate(CharactorState state, SceneObject sender) { }

    public void OnStateExit(CharactorState state, SceneObject sender) { }
}
