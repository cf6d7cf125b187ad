namespace Lamplight.Engine;

/// <summary>
/// A value of one kind of target, such as a transform's position or a renderer's colour. Made once and kept in
/// a static field, it lets tweens of that value be started without garbage.
/// </summary>
public sealed class TweenProperty<TTarget, TValue>(Func<TTarget, TValue> get, Action<TTarget, TValue> set)
    : TweenProperty(TweenValue.Dimensions<TValue>())
    where TTarget : class
{
    internal override Vector4 Read(TweenCore tween) => TweenValue.Pack(get((TTarget)tween.Target!));

    internal override void Write(TweenCore tween, Vector4 value) =>
        set((TTarget)tween.Target!, TweenValue.Unpack<TValue>(value));
}
