/*
 * Gives every particle the same fixed heading each frame, so the wall keeps its direction while
 * its speed follows the side's time scale.
 */
namespace Lamplight.Game;

/// <summary>A wall of shots flying straight, without homing.</summary>
public sealed class WallShot : ParticleShot
{
    public const string TemplateName = "WallShot";

    private const float FlightSpeed = 300f;

    public float targetRad;

    /// <summary>
    /// An absolute heading in radians; the craft's own heading is not added.
    /// </summary>
    public void SetRadian(float radians) => targetRad = radians;

    public override Particle OnParticleUpdate(Particle p, IBattleStateHandler handler)
    {
        p.Velocity = Velocity(Degrees(targetRad), FlightSpeed * speedScale);
        return p;
    }

    public override void OnHitShot(Shot shot, ParticleCollision collision)
    {
        if (Log.IsOn)
            Log.Info("Hit Shot");
    }
}
