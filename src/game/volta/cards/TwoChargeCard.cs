/*
 * Works through its owner alone and enters nothing into the battle; without an owner no charge is
 * given, yet Sound still runs.
 */
namespace Lamplight.Game;

/// <summary>Fills the charges of two more cards.</summary>
public sealed class TwoChargeCard() : TableCard(CardTable.TwoCharge)
{
    public const string CARD_NAME = "TwoCharge";

    public override Card Clone() => new TwoChargeCard();

    private const int Slots = 2;

    public override void Action(IBattleStateHandler handler)
    {
        owner?.SetChargeStack(Slots);
        Sound();
        Banner();
    }
}
