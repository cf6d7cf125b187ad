/*
 * Bends one heading, shared by the shot's particles, toward the opponent nearest to the particle
 * being updated. Contacts with other shots change the same heading, so a knock to one particle
 * diverts them all.
 */
namespace Lamplight.Game;

/// <summary>A straight shot that leans a little toward the nearest opponent and is knocked aside by other shots.</summary>
public sealed class SimpleShot : ParticleShot
{
    public const string TemplateName = "SimpleShot";

    private const float TurnShare = 0.1f;
    private const float TurnLimit = 0.4f;
    private const float Knock = 10f;

    public float currentDeg;
    public float speed = 500f;

    public void SetRadian(float radians) => currentDeg = radians * 57.29578f;

    public override Particle OnParticleUpdate(Particle p, IBattleStateHandler handler)
    {
        if (NearestOpponent(p.Position) is { } target)
        {
            var turn = Aircraft.DeltaAngle(currentDeg, Bearing(p.Position, target));
            // A tenth of the gap is turned, within the limit: 2 degrees off turns 0.2, 30 degrees
            // off turns 0.4 rather than 3.
            currentDeg += Math.Clamp(turn * TurnShare, -TurnLimit, TurnLimit);
        }
        p.Velocity = Velocity(currentDeg, speed * speedScale * (owner?.shotSpeed ?? 1f));
        return p;
    }

    public override void OnHitShot(Shot shot, ParticleCollision collision) => currentDeg += Rand.Range(-Knock, Knock);
}
