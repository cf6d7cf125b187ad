namespace Lamplight.Engine;

/// <summary>
/// A handle to a tween, a sequence or a delayed call, for setting it up and controlling it. It goes quiet when
/// the tween ends, and never reaches a later tween that happens to reuse the same pooled state. Set a tween up
/// before it joins a sequence; from then on it is controlled through the sequence.
/// </summary>
public readonly struct Tween
{
    private readonly TweenCore? core;
    private readonly int version;

    internal Tween(TweenCore core)
    {
        this.core = core;
        version = core.Version;
    }

    /// <summary>True until the tween completes or is killed, also while it waits out its delay or is paused.</summary>
    public bool IsActive => Live is not null;

    public bool IsPlaying => Live is { Paused: false };

    public object? Id => Live?.Id;

    internal TweenCore? Live => core is not null && core.Version == version ? core : null;

    /// <summary>The tween and any of its kind can be found by this id: a string, a number or any object.</summary>
    public Tween SetId(object? id)
    {
        if (Live is { } c)
            c.Id = id;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        if (Live is { } c)
        {
            c.Ease = ease == Ease.Unset ? Easing.Default : ease;
            c.Curve = null;
        }
        return this;
    }

    /// <summary>Eases along an authored curve, run from its first key to its last over the tween.</summary>
    public Tween SetEase(Curve curve)
    {
        if (Live is { } c)
            c.Curve = curve;
        return this;
    }

    /// <summary>Waits this many seconds before it starts; the start value is read when the wait is over.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { Started: false } c)
            c.Delay = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Every value written is rounded to whole units.</summary>
    public Tween SetSnapping()
    {
        if (Live is { } c)
            c.Snapping = true;
        return this;
    }

    /// <summary>Runs on real time, whatever the time scale.</summary>
    public Tween SetUnscaled()
    {
        if (Live is { } c)
            c.Unscaled = true;
        return this;
    }

    /// <summary>Starts from this value instead of the value it finds.</summary>
    public Tween From<T>(T start)
    {
        if (Live is not { Started: false } c)
            return this;
        if (c.Kind != TweenKind.Value || TweenValue.Dimensions<T>() != c.Property!.Dimensions)
        {
            Log.Error($"A tween cannot start from a {typeof(T).Name}.", c.EngineTarget);
            return this;
        }
        c.FromValue = TweenValue.Pack(start);
        c.HasFrom = true;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        if (Live is { } c)
            c.Completed = callback;
        return this;
    }

    /// <summary>Called after every step that writes the value, the last one included.</summary>
    public Tween OnUpdate(Action callback)
    {
        if (Live is { } c)
            c.Updated = callback;
        return this;
    }

    /// <summary>Stops the tween where it is, or first takes it to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (Controllable() is { } c)
            Tweens.End(c, complete);
    }

    public void Complete() => Kill(complete: true);

    public void Pause()
    {
        if (Controllable() is { } c)
            c.Paused = true;
    }

    public void Play()
    {
        if (Controllable() is { } c)
            c.Paused = false;
    }

    private TweenCore? Controllable()
    {
        var c = Live;
        if (c?.Parent is null)
            return c;
        Log.Warning("A tween inside a sequence is controlled through its sequence.", c.EngineTarget);
        return null;
    }
}
