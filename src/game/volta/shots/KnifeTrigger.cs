namespace Lamplight.Game;

/// <summary>The relay on the trigger of the knife template.</summary>
public sealed class KnifeTrigger : WeaponTrigger
{
    public Knife? knife;

    protected override WeaponShot? Weapon => knife;
}
