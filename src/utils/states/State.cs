namespace Dunmar.DunmarUtils;

/// <summary>One state of a state machine, with enter, update and exit hooks and the times of its last change.</summary>
public class State
{
    public int stateId;
    public float enterTime;
    public float previousExitTime;
    public StateMachine? masterStateMachine;

    public float elapsedTimeFromEnter => Now - enterTime;

    public float elapsedTimeFromExit => Now - previousExitTime;

    internal static float Now => (float)Time.Now;

    public virtual void InitializeParams() { }

    public virtual void OnUpdate() { }

    public virtual void OnEnter(object? input) { }

    public virtual void OnExit() { }

    public void OnEnterFirst(object? input)
    {
        enterTime = Now;
        OnEnter(input);
    }

    public void OnExitFirst()
    {
        previousExitTime = Now;
        OnExit();
    }
}
