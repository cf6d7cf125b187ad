namespace Lamplight.Engine;

/// <summary>The value behind a getter and setter that the tween itself holds.</summary>
internal sealed class AccessorProperty<TValue>() : TweenProperty(TweenValue.Dimensions<TValue>())
{
    public static readonly AccessorProperty<TValue> Instance = new();

    internal override Vector4 Read(TweenCore tween) => TweenValue.Pack(((Func<TValue>)tween.Getter!)());

    internal override void Write(TweenCore tween, Vector4 value) =>
        ((Action<TValue>)tween.Setter!)(TweenValue.Unpack<TValue>(value));
}
