namespace Lamplight.Game;

/// <summary>The relay on the trigger of the knife2 template.</summary>
public sealed class Knife2Trigger : WeaponTrigger
{
    public Knife2? knife2;

    protected override WeaponShot? Weapon => knife2;
}
