namespace Lamplight.Engine;

/// <summary>Tweens of where a transform is, how large and how turned; the transform is their target.</summary>
public static class TransformTweens
{
    public static readonly TweenProperty<Transform, Vector3> Position =
        new(static t => t.Position, static (t, v) => t.Position = v);

    public static readonly TweenProperty<Transform, Vector3> LocalPosition =
        new(static t => t.LocalPosition, static (t, v) => t.LocalPosition = v);

    public static readonly TweenProperty<Transform, float> X = new(static t => t.Position.X, static (t, x) =>
    {
        var p = t.Position;
        t.Position = p with { X = x };
    });

    public static readonly TweenProperty<Transform, float> Y = new(static t => t.Position.Y, static (t, y) =>
    {
        var p = t.Position;
        t.Position = p with { Y = y };
    });

    public static readonly TweenProperty<Transform, float> LocalY = new(static t => t.LocalPosition.Y, static (t, y) =>
    {
        var p = t.LocalPosition;
        t.LocalPosition = p with { Y = y };
    });

    public static readonly TweenProperty<Transform, Vector3> LocalScale =
        new(static t => t.LocalScale, static (t, v) => t.LocalScale = v);

    /// <summary>The turn about the z axis in degrees; tweened as a number, so 0 to 270 turns the long way.</summary>
    public static readonly TweenProperty<Transform, float> LocalAngle =
        new(static t => t.LocalAngle, static (t, a) => t.LocalAngle = a);

    public static Tween MoveTo(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(transform, Position, end, duration);

    public static Tween MoveLocalTo(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(transform, LocalPosition, end, duration);

    public static Tween MoveXTo(this Transform transform, float x, float duration) =>
        Tweens.To(transform, X, x, duration);

    public static Tween MoveYTo(this Transform transform, float y, float duration) =>
        Tweens.To(transform, Y, y, duration);

    public static Tween MoveLocalYTo(this Transform transform, float y, float duration) =>
        Tweens.To(transform, LocalY, y, duration);

    public static Tween ScaleTo(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(transform, LocalScale, end, duration);

    public static Tween TurnTo(this Transform transform, float degrees, float duration) =>
        Tweens.To(transform, LocalAngle, degrees, duration);

    /// <summary>Shakes the local position in the picture's plane and brings it back where it was.</summary>
    public static Tween ShakeLocalPosition(this Transform transform, float duration, Vector2 strength,
        int vibrato = Tweens.DefaultVibrato, float randomness = Tweens.DefaultRandomness, bool fadeOut = true) =>
        Tweens.Shake(transform, LocalPosition, duration, strength, vibrato, randomness, fadeOut);
}
