namespace Lamplight.Engine;

/// <summary>
/// The tweening service: values eased over time, shakes, sequences and delayed calls, found again by id or by
/// target. A tween dies with a target that is no longer alive, runs on game time unless told otherwise, and
/// eases out-quad unless given an ease. One made before the tweens' update in a frame moves by that frame's
/// time; one made after it shows its first value before the frame is drawn and moves from the next frame on.
/// </summary>
public static partial class Tweens
{
    public const int DefaultVibrato = 10;
    public const float DefaultRandomness = 90f;

    /// <summary>Moves a value of the target to the end value over the duration, from wherever it is when it starts.</summary>
    public static Tween To<TTarget, TValue>(TTarget target, TweenProperty<TTarget, TValue> property, TValue end,
        float duration) where TTarget : class
    {
        if (target is null)
        {
            Log.Error("A tween needs a target.", null);
            return default;
        }
        var core = NewValue(property, TweenValue.Pack(end), duration);
        core.Target = target;
        core.EngineTarget = target as EngineObject;
        return Admit(core);
    }

    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        ToAccessor(getter, setter, end, duration);

    /// <summary>
    /// Shakes a position about where it is and brings it back there: <paramref name="vibrato"/> turns a second,
    /// each up to <paramref name="randomness"/> degrees off straight back, as far out as the strength.
    /// </summary>
    public static Tween Shake<TTarget>(TTarget target, TweenProperty<TTarget, Vector3> property, float duration,
        Vector2 strength, int vibrato = DefaultVibrato, float randomness = DefaultRandomness, bool fadeOut = true)
        where TTarget : class => ShakeOf(target, property, duration, strength, vibrato, randomness, fadeOut);

    public static Tween Shake<TTarget>(TTarget target, TweenProperty<TTarget, Vector2> property, float duration,
        Vector2 strength, int vibrato = DefaultVibrato, float randomness = DefaultRandomness, bool fadeOut = true)
        where TTarget : class => ShakeOf(target, property, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Calls back after a delay; give it an id to cancel it with <see cref="Kill"/>.</summary>
    public static Tween DelayedCall(float delay, Action callback) => Admit(NewCall(delay, callback));

    /// <summary>An empty sequence, to be filled before it starts.</summary>
    public static Sequence Sequence()
    {
        var core = Take();
        core.Prepare(TweenKind.Sequence, 0f);
        incoming.Add(core);
        return new Sequence(core);
    }

    private static Tween ToAccessor<TValue>(Func<TValue> getter, Action<TValue> setter, TValue end, float duration)
    {
        var core = NewValue(AccessorProperty<TValue>.Instance, TweenValue.Pack(end), duration);
        core.Getter = getter;
        core.Setter = setter;
        return Admit(core);
    }

    private static Tween ShakeOf<TTarget>(TTarget target, TweenProperty property, float duration, Vector2 strength,
        int vibrato, float randomness, bool fadeOut) where TTarget : class
    {
        if (target is null)
        {
            Log.Error("A shake needs a target.", null);
            return default;
        }
        var core = Take();
        core.Prepare(TweenKind.Shake, duration);
        core.Property = property;
        core.Target = target;
        core.EngineTarget = target as EngineObject;
        core.ShakeStrength = strength;
        core.ShakeVibrato = Math.Max(1, vibrato);
        core.ShakeRandomness = Math.Clamp(randomness, 0f, 180f);
        core.ShakeFadesOut = fadeOut;
        return Admit(core);
    }

    private static TweenCore NewValue(TweenProperty property, Vector4 end, float duration)
    {
        var core = Take();
        core.Prepare(TweenKind.Value, duration);
        core.Property = property;
        core.EndValue = end;
        return core;
    }

    internal static TweenCore NewCall(float delay, Action callback)
    {
        var core = Take();
        core.Prepare(TweenKind.Call, delay);
        core.Call = callback;
        return core;
    }

    private static Tween Admit(TweenCore core)
    {
        incoming.Add(core);
        return new Tween(core);
    }

    /// <summary>Takes a new tween out of the lists into a sequence, or says why it cannot join.</summary>
    internal static TweenCore? AdoptMember(TweenCore sequence, Tween member)
    {
        var core = member.Live;
        if (core is null || core == sequence || core.Parent is not null || core.Started || !incoming.Remove(core))
        {
            Log.Error("Only a tween made this frame, not yet started nor in a sequence, can join a sequence.", null);
            return null;
        }
        return core;
    }
}
