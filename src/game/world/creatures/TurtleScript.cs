/*
 * Steers a turtle through a cycle of drinking, walking to a pipe and spitting, with isFull as the
 * memory between the stages. On the physics step AutoTrace picks a target in the order shrimp,
 * pipe when full, home; it sets moveX and triggers a walk state, whose notice moves the body.
 * Reach turns an arrival into an eat, drink or spit state according to the target's tag. The entry
 * of a spit state triggers the pipe's script, and the exits of the drink and spit states switch
 * isFull.
 */
namespace Lamplight.Game;

/// <summary>
/// The tank turtle: it eats the shrimp that land near it, drinks at its water point, and once full walks to the
/// nearest pipe and spits into it, which triggers the pipe's script. Event conditions ask it whether it is full.
/// </summary>
public sealed class TurtleScript : FCScriptlet, IStateChangeHandler, ISequenceSwitcher
{
    private const string ShrimpTag = "Shrimp";
    private const string WaterTag = "Water";
    private const string PipeTag = "Pipe";
    private const float DestroyDelay = 0.1f;

    private static readonly CharactorState[] HeardStates =
    [
        CharactorState.TANK_BACK_IDLE, CharactorState.TANK_FRONT_IDLE, CharactorState.TANK_LEFT_IDLE,
        CharactorState.TANK_LEFT_WALK, CharactorState.TANK_RIGHT_IDLE, CharactorState.TANK_RIGHT_WALK,
        CharactorState.TANK_EAT, CharactorState.TANK_RIGHT_DRINK, CharactorState.TANK_LEFT_DRINK,
        CharactorState.TANK_RIGHT_SPIT, CharactorState.TANK_LEFT_SPIT, CharactorState.SHRIMP_FALL,
        CharactorState.DESTROY,
    ];

    public string enterKeyword = "LEFT_IDLE";
    public ClipAnimationController? controller;

    /// <summary>The home point, a water point.</summary>
    public Transform? defaultPath;

    public List<Transform> pipePaths = [];
    public List<Transform> shrimpPaths = [];
    public float speed = 0.5f;
    public Body2D? body2d;
    /// <summary>
    /// Signed step, set by AutoTrace or TurnHome and spent in the walk notices.
    /// </summary>
    public float moveX;
    public float pipeScopeX = 128f;
    public float pipeScopeY = 32f;
    public float shrimpScopeX = 128f;
    public float shrimpScopeY = 32f;

    /// <summary>The tank's horizontal bounds.</summary>
    public float startX;

    public float endX = 1024f;
    public bool isFull;
    /// <summary>
    /// The holder of the pipe being spat into; set on arrival and cleared when a drink or spit
    /// state ends.
    /// </summary>
    public TurtleScriptHolder? scriptHolder;

    public override void FCStart()
    {
        base.FCStart();
        body2d = GetComponent<Body2D>();
        StateReceptor.Listen(this, HeardStates);
        controller?.Enter(enterKeyword);
    }

    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        StateReceptor.StopListening(this, HeardStates);
    }

    public override void FCFixedUpdate()
    {
        base.FCFixedUpdate();
        AutoTrace();
    }

    /// <summary>Whether the turtle has drunk and not yet spat; the id is not asked.</summary>
    public bool isTrue(string id) => isFull;

    public void OnStateEnter(CharactorState state, SceneObject sender)
    {
        // Comes before the IsOwn test because the sender is the shrimp. A shrimp not on the list
        // is simply not found.
        if (state == CharactorState.DESTROY && sender.CompareTag(ShrimpTag))
            shrimpPaths.Remove(sender.Transform);
        if (!IsOwn(sender))
            return;
        if (state is CharactorState.TANK_RIGHT_SPIT or CharactorState.TANK_LEFT_SPIT)
        {
            // isFull is cleared on the exit of the spit state, so a script that asks isTrue while
            // it is being triggered still gets true.
            if (isFull && scriptHolder?.script is { } script)
                script.Trigger();
        }
        else if (state == CharactorState.DESTROY)
        {
            SceneObject.Destroy(SceneObject, DestroyDelay);
        }
    }

    public void OnStateExit(CharactorState state, SceneObject sender)
    {
        switch (state)
        {
            case CharactorState.SHRIMP_FALL:
                // Keeps one entry per shrimp, since a single Remove has to be enough to forget it.
                if (!shrimpPaths.Contains(sender.Transform))
                    shrimpPaths.Add(sender.Transform);
                break;
            case CharactorState.TANK_RIGHT_DRINK or CharactorState.TANK_LEFT_DRINK:
                // From the next AutoTrace on, pipes become possible targets.
                isFull = true;
                scriptHolder = null;
                break;
            case CharactorState.TANK_RIGHT_SPIT or CharactorState.TANK_LEFT_SPIT:
                isFull = false;
                scriptHolder = null;
                TurnHome();
                break;
            case CharactorState.TANK_EAT:
                TurnHome();
                break;
        }
    }

    public void OnStateUpdate(CharactorState state, SceneObject sender) { }

    public void OnStateFixedUpdate(CharactorState state, SceneObject sender)
    {
        if (!IsOwn(sender) || body2d is null)
            return;
        if (state is not (CharactorState.TANK_LEFT_WALK or CharactorState.TANK_RIGHT_WALK))
            return;
        var at = body2d.Position;
        // With endX at 1024, a step of 0.5 from 1023.75 stops at 1024. Math.Clamp throws if startX
        // is greater than endX.
        body2d.MoveTo(new Vector2(Math.Clamp(at.X + moveX, startX, endX), at.Y));
    }

    private bool IsOwn(SceneObject sender) => controller is not null && sender == controller.SceneObject;

    /// <summary>
    /// The body gives x and y when there is one, matching where MoveTo writes; the depth comes from
    /// the transform.
    /// </summary>
    private Vector3 Position => body2d is null ? Transform.Position : new Vector3(body2d.Position, Transform.Position.Z);

    /// <summary>
    /// The tank's bounds are passed along with the reach, so that shrimp outside the tank are not
    /// chased.
    /// </summary>
    private Transform? NearShrimp(Vector3 at) =>
        CreatureSteps.Nearest(shrimpPaths, at, shrimpScopeX, shrimpScopeY, startX, endX);

    private void AutoTrace()
    {
        var at = Position;
        var target = NearShrimp(at);
        // A full turtle still prefers a shrimp; the pipe waits and isFull is untouched by eating.
        if (target is null && isFull)
            target = CreatureSteps.Nearest(pipePaths, at, pipeScopeX, pipeScopeY);
        // With no shrimp and no pipe in reach the turtle heads home, where it drinks if it is
        // empty.
        target ??= defaultPath;
        if (!EngineObject.Alive(target))
        {
            controller?.Trigger(CharactorState.TANK_LEFT_IDLE, false);
            return;
        }
        var x = target.Position.X;
        moveX = x < at.X ? -speed : speed;
        if (CreatureSteps.Within(at.X, moveX, x))
        {
            // Arrival puts the turtle exactly on the target's x, so the next step finds it there
            // again instead of overshooting.
            MoveTo(new Vector2(x, at.Y));
            moveX = 0f;
            Reach(target);
            return;
        }
        controller?.Trigger(moveX < 0f ? CharactorState.TANK_LEFT_WALK : CharactorState.TANK_RIGHT_WALK, true);
    }

    private void Reach(Transform target)
    {
        var holder = target.SceneObject.GetComponent<TurtleScriptHolder>();
        if (target.CompareTag(ShrimpTag))
        {
            // Claimed before TANK_EAT is triggered, because the shrimp breaks up on that state
            // only when its recorded eater is the sender.
            target.SceneObject.GetComponent<ShrimpScript>()?.Eaten(SceneObject);
            shrimpPaths.Remove(target);
            controller?.Trigger(CharactorState.TANK_EAT, true);
        }
        else if (target.CompareTag(WaterTag))
        {
            if (holder is not null)
                controller?.Trigger(isFull ? holder.idleState : holder.state, false);
        }
        else if (target.CompareTag(PipeTag) && isFull)
        {
            // Stored before the trigger, since the entry of the spit state reads the script from
            // it.
            scriptHolder = holder;
            if (holder is not null)
                controller?.Trigger(holder.state, false);
        }
    }

    // After eating or spitting the turtle faces home, unless another shrimp is in reach.
    private void TurnHome()
    {
        // With another shrimp in reach AutoTrace will choose the direction, so no idle is forced
        // here.
        if (defaultPath is null || NearShrimp(Position) is not null)
            return;
        var home = defaultPath.Position.X;
        var x = Position.X;
        moveX = home < x ? -speed : speed;
        // At x 300 with home at 100 the turtle faces left and moveX is negative; standing exactly
        // at home it faces right.
        controller?.Trigger(x > home ? CharactorState.TANK_LEFT_IDLE : CharactorState.TANK_RIGHT_IDLE, true);
    }

    private void MoveTo(Vector2 at)
    {
        // Without a body the transform is set directly, keeping its depth.
        if (body2d is not null)
            body2d.MoveTo(at);
        else
            Transform.Position = new Vector3(at, Transform.Position.Z);
    }
}
