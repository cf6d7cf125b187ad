namespace Lamplight.Game;

/// <summary>
/// Something that plays out over time: armed by <see cref="Trigger"/>, started by the event sequencer on its next
/// pass, its work a routine. A chained <see cref="Next"/> runs inside this one's routine before it finishes.
/// </summary>
public abstract class AbstractSequense : NCScriptlet
{
    private const string BeginLine = "ルーチン開始:";
    private const string FinishLine = "ルーチン終了:";
    private const string CanceledLine = "OnCanceled:";

    /// <summary>The routine the sequencer starts, by this name.</summary>
    internal const string WrapDoEventName = nameof(WrapDoEvent);

    /// <summary>Not yet finished once.</summary>
    public bool first = true;

    /// <summary>Armed: asks to be started.</summary>
    public bool trigger;

    /// <summary>Its routine is running.</summary>
    public bool alive;

    /// <summary>Suspended by its own routine: neither started nor counted as running.</summary>
    public bool wait;

    public bool autoRegisterSequenser = true;

    public AbstractSequense? Next;

    /// <summary>Never runs beside another exclusive sequence.</summary>
    public bool isExclusion = true;

    protected override void OnHostStart()
    {
        if (autoRegisterSequenser)
            EventSequenser.Instance?.AddLineUp(this);
    }

    protected override void OnHostDestroy()
    {
        if (QuitScript.applicationIsQuitting)
            return;
        EventSequenser.Instance?.RemoveLineUp(this);
    }

    // The engine stops the routines of a disabled component, so the sequence goes back to idle.
    protected sealed override void OnHostDisable()
    {
        trigger = false;
        alive = false;
        wait = false;
    }

    public virtual void OnCanceled()
    {
        if (onLog && Log.IsOn)
            Log.Info(CanceledLine + Name);
    }

    /// <summary>May the sequence start now.</summary>
    public virtual bool CheckTrigger() => trigger;

    public virtual void Trigger() => trigger = true;

    /// <summary>Prepares a run; false means there is nothing to run.</summary>
    public virtual bool Init() => true;

    public virtual IEnumerator DoEvent()
    {
        yield break;
    }

    /// <summary>Stops its routines, finishes, then tells it that it was cancelled.</summary>
    public void Kill()
    {
        StopAllRoutines();
        Finish();
        OnCanceled();
    }

    /// <summary>Waits that many seconds of game time.</summary>
    public IEnumerator EventWait(float seconds)
    {
        yield return Wait.Seconds(seconds);
    }

    /// <summary>Waits until the condition holds, testing it every interval, then one frame more.</summary>
    public IEnumerator EventStop(Func<bool> condition, float interval)
    {
        while (!condition())
            yield return Wait.Seconds(interval);
        yield return null;
    }

    public IEnumerator WrapDoEvent()
    {
        if (alive)
            yield break;
        Begin();
        yield return DoEvent();
        yield return RunNext();
        Finish();
    }

    // The chained sequence runs inside this routine; one that already runs on its own is only finished.
    private IEnumerator RunNext()
    {
        var next = Next;
        if (!Alive(next))
            yield break;
        if (next.alive && !next.CheckTrigger())
        {
            next.Finish();
            yield break;
        }
        next.Init();
        next.Begin();
        yield return next.DoEvent();
        yield return next.RunNext();
        next.Finish();
    }

    private void Begin()
    {
        if (onLog && Log.IsOn)
            Log.Info(BeginLine + Name);
        alive = true;
    }

    internal void Finish()
    {
        if (onLog && Log.IsOn)
            Log.Info(FinishLine + Name);
        first = false;
        trigger = false;
        alive = false;
    }
}
