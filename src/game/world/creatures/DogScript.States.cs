namespace Lamplight.Game;

// What the whistles and the dog's own states do: dog mode, starting and stopping, turning about while it waits,
// and the walk to an area's point.
public sealed partial class DogScript
{
    public void OnStateEnter(CharactorState state, SceneObject sender)
    {
        switch (state)
        {
            case CharactorState.DOG_WHISTLE:
                Whistle();
                return;
            case CharactorState.DOG_WHISTLE_START when CanCall():
                StartDogMode();
                return;
            case CharactorState.DOG_EVENT_START:
                isEventPlaying = true;
                break;
            case CharactorState.DOG_EVENT_END:
                isEventPlaying = false;
                break;
        }
        currentState = state;
        turnCount = 0;
    }

    // The script of the point the dog reached runs once, in its first idle frame there.
    public void OnStateUpdate(CharactorState state, SceneObject sender)
    {
        if (!IsOwn(sender) || state is not (CharactorState.DOG_RIGHT_IDLE or CharactorState.DOG_LEFT_IDLE) || !isAlive)
            return;
        isAlive = false;
        if (script is not null)
        {
            script.Trigger();
            reaction?.SetActive(false);
        }
        script = null;
    }

    public void OnStateFixedUpdate(CharactorState state, SceneObject sender)
    {
        if (!IsOwn(sender))
            return;
        switch (state)
        {
            case CharactorState.DOG_LEFT_IDLE:
                Wait(CharactorState.DOG_LEFT_WALK, CharactorState.DOG_RIGHT_IDLE);
                break;
            case CharactorState.DOG_RIGHT_IDLE:
                Wait(CharactorState.DOG_RIGHT_WALK, CharactorState.DOG_LEFT_IDLE);
                break;
            case CharactorState.DOG_LEFT_FALL or CharactorState.DOG_RIGHT_FALL:
                if (footCollider is { isGround: true })
                    Trigger(CharactorState.DOG_LAND);
                break;
            case CharactorState.DOG_LEFT_WALK:
                Walk(CharactorState.DOG_LEFT_IDLE, isAuto ? moveX : -speed, true);
                break;
            case CharactorState.DOG_RIGHT_WALK:
                Walk(CharactorState.DOG_RIGHT_IDLE, isAuto ? moveX : speed, false);
                break;
        }
    }

    public void OnStateExit(CharactorState state, SceneObject sender) { }

    private bool IsOwn(SceneObject sender) => controller is not null && sender == controller.SceneObject;

    private bool CanCall() =>
        Hal.Instance is { } hal && (halSpecifyLayers & (1 << hal.GetFootLayer())) != 0 && SceneObject.ActiveInHierarchy;

    private void StartDogMode()
    {
        isAuto = false;
        path = null;
        script = null;
        DCScriptletController.Instance?.ChangeScreen(RegisteredUIID.SEARCH_SCREEN, RegisteredUIID.DOG_SCREEN);
        if (FollowCamera.Main is not { } camera)
            return;
        camera.Targets.Clear();
        camera.Targets.Add(Transform, FullInfluence, Vector2.Zero);
    }

    // A whistle flips go and stop; a stop inside an area sends the dog to the area's point by itself.
    private void Whistle()
    {
        if (isAuto || isEventPlaying)
            return;
        var wasGoing = goSign;
        goSign = !goSign;
        if (!wasGoing || path is null)
            return;
        isAuto = true;
        if (script is null)
            return;
        var screens = DCScriptletController.Instance;
        screens?.ChangeActive(RegisteredUIID.SEARCH_SCREEN, false);
        screens?.ChangeActive(RegisteredUIID.DOG_SCREEN, false);
    }

    // Standing: go when told to, and in dog mode turn about after a while of waiting.
    private void Wait(CharactorState walk, CharactorState turn)
    {
        if (isAuto)
            return;
        if (isEventPlaying)
        {
            goSign = false;
            return;
        }
        if (ScreenOpen(RegisteredUIID.DOG_SCREEN))
            turnCount++;
        if (goSign)
        {
            Trigger(walk);
        }
        else if (turnCount > TURN_INTERVAL)
        {
            Trigger(turn);
            turnCount = 0;
        }
    }

    // A step along the ground; walking left stops at x 0. The walk to a point is ended by its arrival alone, or
    // the dog would stand still in every step of it.
    private void Walk(CharactorState stand, float x, bool boundLeft)
    {
        if (!goSign && !isAuto)
            Trigger(stand);
        if (body2d is null || footCollider is null)
            return;
        var step = new Vector2(x, 0f) * footCollider.moveDirect;
        var at = body2d.Position;
        if (boundLeft && at.X + step.X < 0f)
            body2d.MoveTo(new Vector2(0f, at.Y));
        else
            body2d.MoveTo(at + step);
    }

    private void AutoTrace()
    {
        if (path is null || body2d is null || footCollider is null)
            return;
        var at = body2d.Position;
        var target = path.Position.X;
        moveX = target < at.X ? -speed : speed;
        var direction = footCollider.moveDirect;
        if (CreatureSteps.Within(at.X, moveX * direction.X, target))
        {
            body2d.MoveTo(at + (target - at.X) * direction);
            moveX = 0f;
            isAuto = false;
            goSign = false;
            path = null;
            isAlive = true;
            Trigger(currentState == CharactorState.DOG_RIGHT_WALK ? CharactorState.DOG_RIGHT_IDLE : CharactorState.DOG_LEFT_IDLE);
            return;
        }
        if (!footCollider.isGround)
            Trigger(CharactorState.DOG_FALL);
        else
            Trigger(moveX < 0f ? CharactorState.DOG_LEFT_WALK : CharactorState.DOG_RIGHT_WALK);
    }
}
