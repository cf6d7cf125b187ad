/*
 * Describes parts of a transform's position as getter and setter pairs, and offers extension
 * methods that hand them to Tweens.To or Tweens.Shake with the transform as target. The pairs
 * capture no transform but receive it with each call, so one static instance serves many tweens.
 */
namespace Lamplight.Engine;

/// <summary>Tweens of where a transform is; the transform is their target.</summary>
public static class TransformTweens
{
    public static readonly TweenProperty<Transform, Vector3> Position =
        new(static t => t.Position, static (t, v) => t.Position = v);

    public static readonly TweenProperty<Transform, Vector3> LocalPosition =
        new(static t => t.LocalPosition, static (t, v) => t.LocalPosition = v);

    /// <summary>
    /// The other two axes are read afresh at each write, so separate X and Y tweens can run
    /// together. With the transform at (1, 2, 3), writing 5 gives (5, 2, 3).
    /// </summary>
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

    /// <summary>
    /// Writes all three axes, so beside an X or Y tween on the same transform the later write wins.
    /// </summary>
    public static Tween MoveTo(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(transform, Position, end, duration);

    public static Tween MoveLocalTo(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(transform, LocalPosition, end, duration);

    public static Tween MoveXTo(this Transform transform, float x, float duration) =>
        Tweens.To(transform, X, x, duration);

    public static Tween MoveYTo(this Transform transform, float y, float duration) =>
        Tweens.To(transform, Y, y, duration);

    /// <summary>Shakes the local position in the picture's plane and brings it back where it was.</summary>
    public static Tween ShakeLocalPosition(this Transform transform, float duration, Vector2 strength,
        int vibrato = Tweens.DefaultVibrato, float randomness = Tweens.DefaultRandomness, bool fadeOut = true) =>
        Tweens.Shake(transform, LocalPosition, duration, strength, vibrato, randomness, fadeOut);
}
