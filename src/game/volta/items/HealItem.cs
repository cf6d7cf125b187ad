namespace Lamplight.Game;

/// <summary>Gives its side back some hit points.</summary>
public sealed class HealItem : LuckItem
{
    private const int Amount = 20;

    public override void Take(VoltaPlayer player) => player.Heal(Amount);
}
