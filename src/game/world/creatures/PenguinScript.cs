/*
 * Walks a penguin by splitting each move in two: AutoTrace, on the physics step, picks a target,
 * sets moveX and triggers a walk state, and the notice of that state then adds moveX to the
 * position. Targets come from two lists, paths for the loop and shrimpPaths for landed shrimp, and
 * a shrimp in reach wins. Complete takes a reached target off its list, refills the loop or claims
 * the shrimp and starts eating. Once isAngry is set, CalmDown intercepts the penguin's own notices
 * before they can move it.
 */
namespace Lamplight.Game;

/// <summary>
/// A penguin that walks a loop of points and breaks off to eat any shrimp that lands within its reach; events can
/// make it angry for good, put it back, or show its question icon.
/// </summary>
public sealed class PenguinScript : FCScriptlet, IStateChangeHandler
{
    public const bool DIRECT_RIGHT = true;
    public const bool DIRECT_LEFT = false;

    private const string ShrimpTag = "Shrimp";
    private const string AngryClip = "ANGRY";
    private const string SleepClip = "SLEEP";
    private const string LowerFloor = "1F";
    private const float BelowHal = 8f;
    private const float DestroyDelay = 0.1f;
    private const string ResetPathLine = "ResetPath";
    private const string ShrimpRemoveLine = "Shrimp Remove";

    private static readonly CharactorState[] HeardStates =
    [
        CharactorState.PENGUIN_EAT, CharactorState.PENGUIN_LEFT_IDLE, CharactorState.PENGUIN_LEFT_WALK,
        CharactorState.PENGUIN_RIGHT_IDLE, CharactorState.PENGUIN_RIGHT_WALK, CharactorState.SHRIMP_FALL,
        CharactorState.DESTROY,
    ];

    /// <summary>
    /// Set by Angry; nothing in this class clears it.
    /// </summary>
    public bool isAngry;
    public SceneObject? questionIcon;
    public string enterKeyword = "LEFT_IDLE";
    public ClipAnimationController? controller;
    public Vector3 resetPosition;
    public List<Transform> defaultLoopPath = [];

    /// <summary>Points still to walk in this pass of the loop.</summary>
    public List<Transform> paths = [];

    public List<Transform> shrimpPaths = [];
    public ParticleEmitter? eatParticle;
    public float speed = 0.5f;
    /// <summary>
    /// Side of the last walk, true for right; it picks the idle clip when there is no target.
    /// </summary>
    public bool direct;
    /// <summary>
    /// Signed step for the coming walk notice, so its sign and the triggered walk state must agree.
    /// </summary>
    public float moveX;
    public float scopeX = 128f;
    public float scopeY = 32f;

    public override void FCStart()
    {
        base.FCStart();
        StateReceptor.Listen(this, HeardStates);
        controller?.Enter(enterKeyword);
        resetPosition = Transform.Position;
        ResetPath();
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

    public void Angry()
    {
        isAngry = true;
        controller?.Trigger(CharactorState.PENGUIN_ANGRY, true);
        // OnStateExit adds no shrimp while isAngry is set, so the list stays empty from here on.
        shrimpPaths.Clear();
    }

    public void ResetPosition()
    {
        if (controller?.GetCurrentAnimationName() == AngryClip)
            return;
        Transform.Position = resetPosition;
        // ResetPath appends, so the list is emptied first. With one of three points left, skipping
        // this would give four entries instead of three.
        paths.Clear();
        ResetPath();
    }

    public void ResetPositionToHal()
    {
        if (controller?.GetCurrentAnimationName() == SleepClip)
            return;
        // Hal's floor decides only the move; the loop starts over below in either case.
        if (Hal.Instance is { } hal && hal.GetSearchGroup() == LowerFloor)
        {
            var at = hal.Transform.Position;
            // Hal at height 40 puts the penguin at 32, while the depth stays the penguin's own.
            Transform.Position = new Vector3(at.X, at.Y - BelowHal, resetPosition.Z);
        }
        paths.Clear();
        ResetPath();
    }

    public void DisplayReaction() => questionIcon?.SetActive(true);

    public void DontDisplayReaction() => questionIcon?.SetActive(false);

    public void OnStateEnter(CharactorState state, SceneObject sender)
    {
        if (state == CharactorState.DESTROY && sender.CompareTag(ShrimpTag))
        {
            // Handled ahead of the IsOwn test because the sender is the shrimp. Remove stands
            // first in the condition so that it runs with logging off too.
            if (shrimpPaths.Remove(sender.Transform) && onLog && Log.IsOn)
                Log.Info(ShrimpRemoveLine, this);
        }
        if (!IsOwn(sender) || CalmDown(state))
            return;
        if (state == CharactorState.DESTROY)
            SceneObject.Destroy(SceneObject, DestroyDelay);
        else if (state == CharactorState.PENGUIN_EAT)
            eatParticle?.Play();
    }

    public void OnStateExit(CharactorState state, SceneObject sender)
    {
        // The end of a fall means the shrimp has landed. Contains keeps entries unique, since
        // Remove takes out just one.
        if (state == CharactorState.SHRIMP_FALL && !isAngry && !shrimpPaths.Contains(sender.Transform))
            shrimpPaths.Add(sender.Transform);
    }

    public void OnStateUpdate(CharactorState state, SceneObject sender)
    {
        if (IsOwn(sender))
            CalmDown(state);
    }

    public void OnStateFixedUpdate(CharactorState state, SceneObject sender)
    {
        if (!IsOwn(sender) || CalmDown(state))
            return;
        if (state is not (CharactorState.PENGUIN_LEFT_WALK or CharactorState.PENGUIN_RIGHT_WALK))
            return;
        direct = state == CharactorState.PENGUIN_RIGHT_WALK;
        var at = Transform.Position;
        Transform.Position = new Vector3(at.X + moveX, at.Y, at.Z);
    }

    // An angry penguin asks for its angry state in every notice, and does nothing else.
    private bool CalmDown(CharactorState state)
    {
        // True tells the caller that the notice is used up and it must return; false lets it carry
        // on.
        if (!isAngry || state == CharactorState.PENGUIN_ANGRY)
            return false;
        controller?.Trigger(CharactorState.PENGUIN_ANGRY, true);
        return true;
    }

    private bool IsOwn(SceneObject sender) => controller is not null && sender == controller.SceneObject;

    private void ResetPath()
    {
        if (onLog && Log.IsOn)
            Log.Info(ResetPathLine, this);
        paths.AddRange(defaultLoopPath);
    }

    private void AutoTrace()
    {
        var at = Transform.Position;
        // Only the head of the list is a candidate, so the points are walked in order. An empty
        // loop leaves null here.
        var target = paths.Count > 0 && EngineObject.Alive(paths[0]) ? paths[0] : null;
        // A shrimp replaces the loop point for this step without touching paths, so the loop
        // resumes at the same point afterwards.
        target = CreatureSteps.Nearest(shrimpPaths, at, scopeX, scopeY) ?? target;
        if (target is null)
        {
            Trigger(direct == DIRECT_RIGHT ? CharactorState.PENGUIN_RIGHT_IDLE : CharactorState.PENGUIN_LEFT_IDLE);
            return;
        }
        var x = target.Position.X;
        // At x 10 with speed 0.5, a target at 4 gives -0.5; a target at exactly 10 gives +0.5.
        moveX = x < at.X ? -speed : speed;
        if (CreatureSteps.Within(at.X, moveX, x))
        {
            // Landing exactly on x keeps the penguin from stepping back and forth across the
            // target.
            Transform.Position = new Vector3(x, at.Y, at.Z);
            moveX = 0f;
            Complete(target);
            return;
        }
        Trigger(moveX < 0f ? CharactorState.PENGUIN_LEFT_WALK : CharactorState.PENGUIN_RIGHT_WALK);
    }

    private void Complete(Transform target)
    {
        // With points A and B, reaching A leaves B, and reaching B empties the list, which is
        // refilled with A and B.
        if (paths.Count > 0 && paths[0] == target)
        {
            paths.RemoveAt(0);
            if (paths.Count == 0)
                ResetPath();
            return;
        }
        if (!target.CompareTag(ShrimpTag))
            return;
        // The claim must come before PENGUIN_EAT is triggered: the shrimp answers that state by
        // breaking up only if its recorded eater is the sender. The controller therefore has to
        // sit on this same object.
        target.SceneObject.GetComponent<ShrimpScript>()?.Eaten(SceneObject);
        shrimpPaths.Remove(target);
        Trigger(CharactorState.PENGUIN_EAT);
    }

    private void Trigger(CharactorState state) => controller?.Trigger(state, false);
}
