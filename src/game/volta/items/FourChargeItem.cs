namespace Lamplight.Game;

/// <summary>Makes four of its side's cards ready at once, with the side's skill banner.</summary>
public sealed class FourChargeItem : LuckItem
{
    private const int Slots = 4;

    public override void Take(VoltaPlayer player)
    {
        player.SetChargeStack(Slots);
        player.DisplaySkillUI();
    }
}
