/*
 * Flies a particle cluster in two phases, switched by isShot in OnParticleUpdate. The first
 * particle updated after the delay fixes one heading for the whole shot, so the particles fly
 * parallel rather than each aiming for itself.
 */
namespace Lamplight.Game;

/// <summary>A cluster that drifts as the emitter made it for half a second, then flies once aimed, straight on.</summary>
public sealed class DelayShot : ParticleShot
{
    public const string TemplateName = "DelayShot";

    private const float FlightSpeed = 400f;

    public float targetRad;
    public float startTime;
    public float delayTime = 0.5f;
    public bool isShot;

    public override void OnCreate(IBattleStateHandler handler)
    {
        base.OnCreate(handler);
        startTime = Now;
    }

    public override Particle OnParticleUpdate(Particle p, IBattleStateHandler handler)
    {
        if (!isShot)
        {
            // Returning the particle untouched keeps the velocity the emitter gave it.
            if (Now - startTime <= delayTime)
                return p;
            // Without an opponent the heading keeps its earlier value, 0 unless set from outside,
            // and isShot still rules out a later aim.
            targetRad = NearestOpponent(p.Position) is { } target ? Bearing(p.Position, target) * (MathF.PI / 180f) : targetRad;
            isShot = true;
        }
        p.Velocity = Velocity(Degrees(targetRad), FlightSpeed * speedScale * (owner?.shotSpeed ?? 1f));
        return p;
    }

    public override void OnHitShot(Shot shot, ParticleCollision collision)
    {
        if (Log.IsOn)
            Log.Info("Hit Shot");
    }
}
