namespace Lamplight.Game;

/// <summary>A beam that does not wear but stuns the opposing craft it touches; its craft only turns slowly meanwhile.</summary>
public sealed class Beam : WeaponShot
{
    public const string TemplateName = "Beam";

    private const float StunTime = 4f;

    public override void OnCreate(IBattleStateHandler handler)
    {
        base.OnCreate(handler);
        owner?.SetBeam(this);
    }

    public override void HitPlayer(Collider2D other)
    {
        if (other.CompareTag(ParticleShot.CraftTag))
        {
            if (HitSide(other) is not { } side || baseCard is null)
                return;
            side.Damage(baseCard, handler!, Offset());
            side.Stun(StunTime);
        }
        else if (other.CompareTag(ParticleShot.ShotTag))
        {
            SEPlayer.Instance?.PlayOneShot(baseCard?.GetHitClip(), 1f, true);
        }
    }
}
