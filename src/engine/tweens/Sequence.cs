namespace Lamplight.Engine;

/// <summary>
/// A handle to a sequence: tweens, pauses and calls on one timeline, which runs as one tween. A member is a
/// tween made this frame that has not started; the timeline is fixed once the sequence starts.
/// </summary>
public readonly struct Sequence
{
    internal Sequence(TweenCore core) => Tween = new Tween(core);

    /// <summary>The sequence as a tween, for its id, delay, callbacks and control.</summary>
    public Tween Tween { get; }

    public static implicit operator Tween(Sequence sequence) => sequence.Tween;

    /// <summary>Adds the tween at the end of the timeline.</summary>
    public Sequence Append(Tween member)
    {
        if (Open() is { } s && Tweens.AdoptMember(s, member) is { } m)
            s.Append(m);
        return this;
    }

    /// <summary>Adds the tween at the start of whatever was added last.</summary>
    public Sequence Join(Tween member)
    {
        if (Open() is { } s && Tweens.AdoptMember(s, member) is { } m)
            s.Join(m);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Open()?.AppendInterval(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        Open()?.Append(Tweens.NewCall(0f, callback));
        return this;
    }

    public Sequence SetId(object? id)
    {
        Tween.SetId(id);
        return this;
    }

    public Sequence SetDelay(float seconds)
    {
        Tween.SetDelay(seconds);
        return this;
    }

    public Sequence SetUnscaled()
    {
        Tween.SetUnscaled();
        return this;
    }

    public Sequence OnComplete(Action callback)
    {
        Tween.OnComplete(callback);
        return this;
    }

    private TweenCore? Open()
    {
        if (Tween.Live is not { } s)
            return null;
        if (!s.Started && s.Parent is null)
            return s;
        Log.Error("A sequence cannot change once it has started or joined another.", null);
        return null;
    }
}
