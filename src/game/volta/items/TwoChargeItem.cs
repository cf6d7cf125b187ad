namespace Lamplight.Game;

/// <summary>Makes two of its side's cards ready at once.</summary>
public sealed class TwoChargeItem : LuckItem
{
    private const int Slots = 2;

    public override void Take(VoltaPlayer player) => player.SetChargeStack(Slots);
}
