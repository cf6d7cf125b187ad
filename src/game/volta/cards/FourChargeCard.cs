namespace Lamplight.Game;

/// <summary>Halves the own hit points to fill the charges of four cards.</summary>
public sealed class FourChargeCard() : TableCard(CardTable.FourCharge)
{
    public const string CARD_NAME = "FourCharge";

    public override Card Clone() => new FourChargeCard();

    private const int Slots = 4;

    public override void Action(IBattleStateHandler handler)
    {
        owner?.HalfHp(this);
        owner?.SetChargeStack(Slots);
        Banner();
        Sound();
    }
}
