/*
 * Homes with one heading shared by its particles, which starts from the craft's heading plus a
 * preset offset. The setters tune a shot, and the offset counts only if set before OnCreate reads
 * it.
 */
namespace Lamplight.Game;

/// <summary>A homing shot that turns toward the nearest opponent by at most its trace length an update.</summary>
public sealed class TraceShot : ParticleShot
{
    public const string TemplateName = "TraceShot";

    private const float TurnShare = 0.1f;

    public float currentDeg;
    public float speed = 200f;
    public float targetRad;
    public float traceLength = 4f;

    public void SetRadian(float radians) => targetRad = radians;

    public void SetSpeed(float value) => speed = value;

    public void SetTraceLength(float degrees) => traceLength = degrees;

    public override void OnCreate(IBattleStateHandler handler)
    {
        base.OnCreate(handler);
        // The offset is in radians and the heading in degrees: a craft at 90 with an offset of
        // pi/6 starts at 120.
        currentDeg = (owner?.GetAirCraft()?.deg ?? 0f) + Degrees(targetRad);
    }

    public override Particle OnParticleUpdate(Particle p, IBattleStateHandler handler)
    {
        if (NearestOpponent(p.Position) is { } target)
        {
            var turn = Aircraft.DeltaAngle(currentDeg, Bearing(p.Position, target));
            // With the default limit of 4, a gap of 20 degrees turns 2 and one of 90 turns 4. A
            // negative traceLength would make Math.Clamp throw.
            currentDeg += Math.Clamp(turn * TurnShare, -traceLength, traceLength);
        }
        p.Velocity = Velocity(currentDeg, speed * speedScale);
        return p;
    }
}
