namespace Lamplight.Game;

/// <summary>Hands the contacts of a weapon's trigger to the weapon: colliders that touch it, and shots that strike it.</summary>
public abstract class WeaponTrigger : NCScriptlet
{
    protected abstract WeaponShot? Weapon { get; }

    protected override void OnHostTriggerEnter(Collider2D other) => Weapon?.HitPlayer(other);

    protected override void OnHostTriggerStay(Collider2D other) => Weapon?.HitPlayer(other);

    protected override void OnHostParticleHit(ParticleEmitter emitter)
    {
        if (emitter.GetComponent<Shot>() is { } shot)
            Weapon?.OnStruck(shot);
    }
}
