/*
 * Keeps states in a dictionary by id and runs one at a time: OnUpdate goes to currentState, and
 * Transition exits it, then prepares and enters the next. The duringTransition and innerTransition
 * flags carry word from a call made inside an exit hook to the outer call still running. Since the
 * update, enter and exit hooks pass on to the current state, a machine registered in another one
 * drives its own states from there.
 */
namespace Dunmar.DunmarUtils;

/// <summary>
/// States registered under integer ids, switched on request. The machine is itself a state, so it can be one
/// state of another machine; a transition asked for from a hook of a running transition redirects it.
/// </summary>
public class StateMachine : State
{
    public Dictionary<int, State> id2State = [];
    /// <summary>
    /// Starts at -1 so that the constructor's entry state gets id 0 and the next automatic id is 1.
    /// </summary>
    public int registeredMaxStateId = -1;
    public bool innerTransition;
    public bool verbose;

    public StateMachine()
    {
        stateId = -1;
        entryState = new EmptyState();
        RegisterState(entryState);
        currentState = entryState;
        previousState = entryState;
    }

    public State currentState { get; set; }

    public State previousState { get; set; }

    public State entryState { get; set; }

    public bool duringTransition { get; set; }

    public IEnumerable<int> Keys => id2State.Keys;

    public int currentStateId => currentState.stateId;

    public int sizeOfStates => id2State.Count;

    public int RegisterState(State newState)
    {
        registeredMaxStateId++;
        newState.stateId = registeredMaxStateId;
        newState.masterStateMachine = this;
        id2State.Add(registeredMaxStateId, newState);
        return registeredMaxStateId;
    }

    /// <summary>Registers under the given id; -1 when the id is taken. Automatic ids go on after it.</summary>
    public int RegisterState(int stateId, State newState)
    {
        registeredMaxStateId = stateId;
        newState.stateId = stateId;
        newState.masterStateMachine = this;
        return id2State.TryAdd(stateId, newState) ? stateId : -1;
    }

    public void RemoveState(int stateId) => id2State.Remove(stateId);

    /// <summary>
    /// Neither the id counter nor currentState is reset, so the current state goes on being
    /// updated.
    /// </summary>
    public void ClearState() => id2State.Clear();

    public State GetState(int stateId) => id2State[stateId];

    /// <summary>
    /// Null when the state is of another type; an unknown id still throws KeyNotFoundException.
    /// </summary>
    public T? GetState<T>(int stateId) where T : State => id2State[stateId] as T;

    public void Transition(int newStateId)
    {
        if (!id2State.TryGetValue(newStateId, out var next))
        {
            Log.Error("指定の stateId は見つかりません: " + newStateId);
            return;
        }
        Transition(next, null);
    }

    public void Transition(State next, object? input)
    {
        if (verbose)
            Log.Info(string.Format("Transition: {0}->{1} (input: {2})", currentState.stateId, next.stateId, input));
        if (duringTransition)
        {
            // Called from an exit hook, this enters the state at once, and the flag makes the
            // outer call skip its own target.
            innerTransition = true;
            Enter(next, input);
            return;
        }
        duringTransition = true;
        previousState = currentState;
        currentState.OnExitFirst();
        if (!innerTransition)
            Enter(next, input);
        innerTransition = false;
        duringTransition = false;
    }

    public override void OnUpdate() => currentState.OnUpdate();

    /// <summary>
    /// Resumes the state that was current, without InitializeParams and without going back to
    /// entryState.
    /// </summary>
    public override void OnEnter(object? input) => currentState.OnEnterFirst(input);

    public override void OnExit() => currentState.OnExitFirst();

    private void Enter(State next, object? input)
    {
        next.InitializeParams();
        next.OnEnterFirst(input);
        currentState = next;
    }
}
