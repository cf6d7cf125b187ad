namespace Lamplight.Engine;

/// <summary>
/// A critically damped spring on one axis, solved exactly for a goal that holds still over the step, so it
/// settles the same however the time is cut into frames.
/// </summary>
internal static class FollowSpring
{
    /// <summary>
    /// Moves a position towards the goal; the smoothness is roughly the seconds it takes to catch up, and 0
    /// reaches the goal at once. A step that would pass the goal stops on it.
    /// </summary>
    public static float Step(float position, ref float velocity, float goal, float smoothness, float delta)
    {
        if (smoothness <= 0f)
        {
            velocity = 0f;
            return goal;
        }
        if (delta <= 0f)
            return position;
        var omega = 2f / smoothness;
        var error = position - goal;
        var drift = velocity + omega * error;
        var decay = MathF.Exp(-omega * delta);
        var next = goal + (error + drift * delta) * decay;
        velocity = (velocity - omega * drift * delta) * decay;
        if (error != 0f && MathF.Sign(next - goal) != MathF.Sign(error))
        {
            velocity = 0f;
            return goal;
        }
        return next;
    }
}
