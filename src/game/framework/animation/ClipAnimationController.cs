namespace Lamplight.Game;

/// <summary>
/// Moves a character between the base states of its state asset by request, playing their clips on the clip
/// player, and announces every state it enters, holds and leaves through the state receptor.
/// </summary>
public sealed class ClipAnimationController : FCScriptlet
{
    private const string UndefinedLine = " is undefined at SimpleStates.";

    public ClipPlayer? clipAnimation;
    public SimpleStates? simpleStates;

    /// <summary>The way being followed; kept once its target plays, so the target's own next request follows.</summary>
    public SimpleStates.Transition? targetTransition;

    public string currentAnimationName = "";
    public CharactorState currentState;

    /// <summary>An important request that found no way yet, tried again each frame.</summary>
    public CharactorState lastRequest;

    /// <summary>The route of the way now playing, -1 before the first.</summary>
    public int targetIndex = -1;

    public bool playOnAwake = true;
    public bool awaked;
    public bool isDead;

    public override void FCStart()
    {
        base.FCStart();
        if (playOnAwake && simpleStates is not null)
            Enter(simpleStates.defaultAnimationName);
    }

    public override void FCUpdate()
    {
        base.FCUpdate();
        if (!awaked || isDead)
            return;
        if (clipAnimation is not null && clipAnimation.NormalizedTime >= 1f)
        {
            Next();
        }
        else if (lastRequest != CharactorState.UNSET)
        {
            var request = lastRequest;
            lastRequest = CharactorState.UNSET;
            Trigger(request, true);
        }
        if (!isDead)
            StateReceptor.Instance?.OnStateUpdate(currentState, SceneObject);
    }

    public override void FCFixedUpdate()
    {
        base.FCFixedUpdate();
        if (!isDead)
            StateReceptor.Instance?.OnStateFixedUpdate(currentState, SceneObject);
    }

    public override void FCPause()
    {
        base.FCPause();
        isPause = true;
    }

    public override void FCResume()
    {
        base.FCResume();
        isPause = false;
    }

    public string GetCurrentAnimationName() => currentAnimationName;

    public void SetSpeed(float speed)
    {
        if (!isDead)
            clipAnimation?.SetSpeed(currentAnimationName, speed);
    }

    /// <summary>
    /// Asks for a state. A forced way starts at once, another when the current clip has played out; a request
    /// with no way from here is dropped, or kept and retried when it is important.
    /// </summary>
    public void Trigger(CharactorState requestState, bool isImportant)
    {
        if (isDead)
            return;
        if (requestState == CharactorState.DESTROY)
        {
            Announce(currentState, CharactorState.DESTROY);
            return;
        }
        var transition = simpleStates?.Find(currentAnimationName)?.Find(requestState);
        if (transition is null)
        {
            if (isImportant)
                lastRequest = requestState;
            return;
        }
        targetTransition = transition;
        targetIndex = -1;
        if (transition.isForceExit)
            Next();
    }

    /// <summary>Jumps to the base state of a clip at once, announcing only its entry; false when there is none.</summary>
    public bool Enter(string name)
    {
        if (simpleStates?.Find(name) is not { } found)
            return false;
        targetTransition = null;
        awaked = true;
        isDead = false;
        targetIndex = -1;
        currentAnimationName = name;
        clipAnimation?.Play(name);
        currentState = found.state;
        StateReceptor.Instance?.OnStateEnter(currentState, SceneObject);
        return true;
    }

    /// <summary>Plays the next clip of the way being followed, or lets the state that plays ask for its successor.</summary>
    private void Next()
    {
        targetIndex++;
        if (targetTransition is { } transition)
        {
            if (targetIndex < transition.routes.Count)
            {
                var route = transition.routes[targetIndex];
                Change(route.name, route.noticeState, route.speed);
                return;
            }
            if (currentAnimationName != transition.targetName)
            {
                if (simpleStates?.Find(transition.targetName) is { } target)
                {
                    Change(target.selfName, target.state, target.speed);
                    return;
                }
                // An authoring fault: the way leads nowhere, so it is given up where it is.
                Log.Error($"The state asset of '{Path}' has no state '{transition.targetName}' to go to.", this);
                targetTransition = null;
                return;
            }
        }
        var current = simpleStates?.Find(currentAnimationName);
        if (current is null)
        {
            if (onLog)
                Log.Info(currentAnimationName + UndefinedLine, this);
            return;
        }
        if (current.defaultNextTrigger != CharactorState.UNSET)
            Trigger(current.defaultNextTrigger, false);
    }

    private void Change(string clip, CharactorState state, float speed)
    {
        Announce(currentState, state);
        currentAnimationName = clip;
        clipAnimation?.Play(clip);
        clipAnimation?.SetSpeed(clip, speed);
    }

    private void Announce(CharactorState exit, CharactorState enter)
    {
        var receptor = StateReceptor.Instance;
        receptor?.OnStateExit(exit, SceneObject);
        if (enter == CharactorState.DESTROY)
            isDead = true;
        currentState = enter;
        receptor?.OnStateEnter(enter, SceneObject);
    }
}
