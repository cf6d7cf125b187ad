namespace Dunmar.DunmarUtils;

/// <summary>Length, scaling, exponential and power of quaternions, and a random wobble of a rotation.</summary>
public static class QuaternionExtensions
{
    private const float NormalizeEpsilon = 1e-5f;

    public static float Magnitude(this Quaternion q) => MathF.Sqrt(q.X * q.X + q.Y * q.Y + q.Z * q.Z + q.W * q.W);

    public static Quaternion ScalarMultiply(this Quaternion q, float scalar) =>
        new(q.X * scalar, q.Y * scalar, q.Z * scalar, q.W * scalar);

    public static Quaternion Exp(this Quaternion q)
    {
        var v = new Vector3(q.X, q.Y, q.Z);
        var theta = v.Length();
        var axis = Normalized(v) * (MathF.Exp(q.W) * MathF.Sin(theta));
        return new Quaternion(axis, MathF.Exp(q.W) * MathF.Cos(theta));
    }

    public static Quaternion Pow(this Quaternion q, float power)
    {
        var m = q.Magnitude();
        var axis = Normalized(new Vector3(q.X, q.Y, q.Z));
        var theta = MathF.Acos(Math.Clamp(q.W / m, -1f, 1f));
        return new Quaternion(axis * (theta * power), 0f).Exp().ScalarMultiply(MathF.Pow(m, power));
    }

    /// <summary>The rotation turned a little about its x and y axes, by normal draws scaled to degrees.</summary>
    public static Quaternion Wobble(this Quaternion q, float wobbleDegree)
    {
        var g1 = MyRandom.NextGaussian(0f, 1f);
        var g2 = MyRandom.NextGaussian(0f, 1f);
        return q * EulerAngles.ToRotation(new Vector3(g1 * wobbleDegree, g2 * wobbleDegree, 0f));
    }

    private static Vector3 Normalized(Vector3 v)
    {
        var length = v.Length();
        return length < NormalizeEpsilon ? Vector3.Zero : v / length;
    }
}
