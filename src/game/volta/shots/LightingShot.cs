/*
 * Steers its particles along one shared zigzag heading, set from the craft's aim at creation and
 * flipped by OnParticleUpdate on a timer. Hits look up the opposing side here instead of through
 * HitCraft, because the stun needs that side too.
 */
namespace Lamplight.Game;

/// <summary>A zigzag that swings 90 degrees about the aim every tenth of a second and stuns what it strikes.</summary>
public sealed class LightingShot : ParticleShot
{
    public const string TemplateName = "LightingShot";

    private const float FlightSpeed = 400f;
    private const float Swing = 90f;
    private const float SwingTime = 0.1f;

    public float currentDeg;
    public float startTime;
    public bool isLeft = true;

    public override void OnCreate(IBattleStateHandler handler)
    {
        base.OnCreate(handler);
        // Starting half a swing below the aim centres the zigzag on it: an aim of 90 gives 45,
        // then 135, then 45 again.
        currentDeg = (owner?.GetAirCraft()?.Angler?.Angle ?? 0f) - Swing * 0.5f;
        startTime = Now;
    }

    public override Particle OnParticleUpdate(Particle p, IBattleStateHandler handler)
    {
        // The first particle updated after the interval flips the heading and restarts the timer,
        // so the others in that pass follow it without flipping again.
        if (Now - startTime >= SwingTime * speedScale)
        {
            currentDeg += isLeft ? Swing : -Swing;
            isLeft = !isLeft;
            startTime = Now;
        }
        p.Velocity = Velocity(currentDeg, FlightSpeed * speedScale * (owner?.shotSpeed ?? 1f));
        return p;
    }

    public override void OnHitAirCraft(Aircraft craft, ParticleCollision collision)
    {
        if (handler is null || owner is null || baseCard is null)
            return;
        // No opposing side for this craft means neither damage nor stun.
        if (handler.GetHitPlayer(craft, owner.GetColor()) is not { } hit)
            return;
        hit.Damage(baseCard, handler, 0f);
        hit.Stun(baseCard.GetDuration());
    }
}
