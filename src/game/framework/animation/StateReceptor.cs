namespace Lamplight.Game;

/// <summary>
/// Tells the handlers of each animation state when any character enters, holds or leaves it, together with the
/// object whose controller announced it.
/// </summary>
public sealed partial class StateReceptor : NCSingletonScriptlet<StateReceptor>
{
    private const string EnterLine = "StateReceptor OnStateEneter";
    private const string ExitLine = "StateReceptor OnStateExit";
    private const string UpdateLine = "StateReceptor OnStateUpdate";
    private const string FixedUpdateLine = "StateReceptor OnStateFixedUpdate";

    private static readonly CharactorState[] AllStates = Enum.GetValues<CharactorState>();

    public readonly Dictionary<CharactorState, HandlerList<IStateChangeHandler>> stateHandlers =
        new(AllStates.Length, CharactorStateComparer.Shared);

    // The log lines are made once, so a broadcast makes no garbage while logging is on.
    private readonly Dictionary<CharactorState, string[]> lines = new(AllStates.Length, CharactorStateComparer.Shared);

    public StateReceptor()
    {
        foreach (var state in AllStates)
        {
            stateHandlers[state] = new HandlerList<IStateChangeHandler>();
            var name = state.ToString();
            lines[state] = [EnterLine + name, ExitLine + name, UpdateLine + name, FixedUpdateLine + name];
        }
    }

    public void AddHandler(CharactorState state, IStateChangeHandler handler) => ListOf(state)?.Add(handler);

    public void RemoveHandler(CharactorState state, IStateChangeHandler handler) => ListOf(state)?.Remove(handler);

    /// <summary>Has the handler hear each of the states, when there is a receptor.</summary>
    public static void Listen(IStateChangeHandler handler, CharactorState[] states)
    {
        if (Instance is not { } receptor)
            return;
        foreach (var state in states)
            receptor.AddHandler(state, handler);
    }

    /// <summary>Stops the handler hearing the states; nothing to do while the application quits.</summary>
    public static void StopListening(IStateChangeHandler handler, CharactorState[] states)
    {
        if (QuitScript.applicationIsQuitting || Instance is not { } receptor)
            return;
        foreach (var state in states)
            receptor.RemoveHandler(state, handler);
    }

    public void OnStateEnter(CharactorState state, SceneObject sender)
    {
        Write(state, 0);
        ListOf(state)?.Notify((state, sender), static (h, a) => h.OnStateEnter(a.state, a.sender));
    }

    public void OnStateExit(CharactorState state, SceneObject sender)
    {
        Write(state, 1);
        ListOf(state)?.Notify((state, sender), static (h, a) => h.OnStateExit(a.state, a.sender));
    }

    public void OnStateUpdate(CharactorState state, SceneObject sender)
    {
        Write(state, 2);
        ListOf(state)?.Notify((state, sender), static (h, a) => h.OnStateUpdate(a.state, a.sender));
    }

    public void OnStateFixedUpdate(CharactorState state, SceneObject sender)
    {
        Write(state, 3);
        ListOf(state)?.Notify((state, sender), static (h, a) => h.OnStateFixedUpdate(a.state, a.sender));
    }

    /// <summary>A value outside the enumeration, as scene data may hold, has no handlers.</summary>
    private HandlerList<IStateChangeHandler>? ListOf(CharactorState state) =>
        stateHandlers.TryGetValue(state, out var list) ? list : null;

    private void Write(CharactorState state, int kind)
    {
        if (onLog && Log.IsOn && lines.TryGetValue(state, out var line))
            Log.Info(line[kind], this);
    }
}
