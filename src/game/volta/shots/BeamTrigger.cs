namespace Lamplight.Game;

/// <summary>The relay on the trigger of the beam template.</summary>
public sealed class BeamTrigger : WeaponTrigger
{
    public Beam? beam;

    protected override WeaponShot? Weapon => beam;
}
