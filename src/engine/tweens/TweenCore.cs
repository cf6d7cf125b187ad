namespace Lamplight.Engine;

/// <summary>
/// The state of one tween, sequence or delayed call. Cores are pooled and reused, so the game reaches them only
/// through handles, which carry the version a core had when it was handed out.
/// </summary>
internal sealed partial class TweenCore
{
    // Frame times are summed from float deltas; a tween this close to its end has reached it.
    public const double EndTolerance = 1e-6;

    public int Version;
    public bool Live;
    public bool Started;
    public bool Paused;
    public TweenKind Kind;

    public object? Target;
    public EngineObject? EngineTarget;
    public object? Id;
    public TweenProperty? Property;
    public Delegate? Getter;
    public Delegate? Setter;

    public Vector4 EndValue;
    public Vector4 FromValue;
    public bool HasFrom;
    public bool Snapping;
    public bool Unscaled;
    public Ease Ease;
    public Curve? Curve;

    public float Duration;
    public float Delay;
    public double Elapsed;

    public Action? Call;
    public Action? Completed;
    public Action? Updated;

    private Vector4 start;
    private Vector4 change;
    private bool completing;

    /// <summary>Makes a fresh or reused core ready to be handed out again.</summary>
    public void Prepare(TweenKind kind, float duration)
    {
        Live = true;
        Started = false;
        Paused = false;
        Kind = kind;
        Duration = MathF.Max(0f, duration);
        Delay = 0f;
        Elapsed = 0;
        Ease = Easing.Default;
        Curve = null;
        HasFrom = false;
        Snapping = false;
        Unscaled = false;
        completing = false;
        Finished = false;
        Parent = null;
        At = 0f;
        lastAt = 0f;
    }

    /// <summary>Lets go of everything the core points at, so a pooled core keeps nothing alive.</summary>
    public void Clear()
    {
        Target = null;
        EngineTarget = null;
        Id = null;
        Property = null;
        Getter = null;
        Setter = null;
        Curve = null;
        Call = null;
        Completed = null;
        Updated = null;
        Children.Clear();
    }

    /// <summary>Ends the core's life: every handle to it, and to what it holds, goes quiet.</summary>
    public void Retire()
    {
        if (!Live)
            return;
        Live = false;
        Version++;
        for (var i = 0; i < Children.Count; i++)
            Children[i].Retire();
    }

    /// <summary>Moves the tween on by a frame's delta; it completes when it reaches its end.</summary>
    public void Advance(float delta)
    {
        if (Paused)
            return;
        if (HasDeadTarget())
        {
            Retire();
            return;
        }
        Elapsed += delta;
        var t = Elapsed - Delay;
        if (t < 0)
            return;
        if (t >= Duration - EndTolerance)
        {
            Complete();
            return;
        }
        SetTime(t);
        Invoke(Updated);
    }

    /// <summary>Jumps to the end, runs the completion calls, and ends the core's life.</summary>
    public void Complete()
    {
        if (!Live || completing)
            return;
        completing = true;
        RunToEnd();
        if (!Live)
            return;
        Retire();
        Invoke(Call);
        Invoke(Completed);
    }

    public bool HasDeadTarget()
    {
        if (EngineTarget is { IsAlive: false })
            return true;
        if (Kind != TweenKind.Sequence)
            return false;
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            if (!child.Finished && child.HasDeadTarget())
                return true;
        }
        return false;
    }

    /// <summary>Runs a callback of this tween; one that throws is logged, and the tween goes on.</summary>
    public void Invoke(Action? action)
    {
        if (action is null)
            return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, EngineTarget);
        }
    }

    private void RunToEnd()
    {
        SetTime(Duration);
        Invoke(Updated);
    }

    /// <summary>Shows the tween as it is at a time after its delay, from 0 to its duration.</summary>
    private void SetTime(double t)
    {
        if (!Started)
            Begin();
        switch (Kind)
        {
            case TweenKind.Value:
                Property!.Write(this, Snap(ValueAt(t)));
                break;
            case TweenKind.Shake:
                Property!.Write(this, Snap(ShakeAt(t)));
                break;
            case TweenKind.Sequence:
                SetSequenceTime(t);
                break;
        }
    }

    // Start values are read when the tween begins, after its delay, so it starts from wherever the value is then.
    private void Begin()
    {
        Started = true;
        if (Kind == TweenKind.Value)
        {
            start = HasFrom ? FromValue : Property!.Read(this);
            change = EndValue - start;
        }
        else if (Kind == TweenKind.Shake)
        {
            start = Property!.Read(this);
            BeginShake();
        }
    }

    private Vector4 ValueAt(double t)
    {
        var progress = Progress(t);
        return progress >= 1f && Curve is null ? EndValue : start + change * Eased(progress);
    }

    private float Progress(double t) => Duration <= 0f ? 1f : (float)Math.Clamp(t / Duration, 0.0, 1.0);

    private float Eased(float progress) =>
        Curve is null ? Easing.Evaluate(Ease, progress) : Curve.Evaluate(Curve.StartTime + progress * (Curve.EndTime - Curve.StartTime));

    private Vector4 Snap(Vector4 value) => Snapping ? Vector4.Round(value) : value;
}
