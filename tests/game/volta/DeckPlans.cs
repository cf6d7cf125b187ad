/*
 * Turns a card name from a test's deck plan into a new card, through a table of factories keyed by
 * each card class's own CARD_NAME.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>Decks for tests, written as the card names the deck plans use.</summary>
public static class DeckPlans
{
    /// <summary>
    /// Holds functions rather than cards, so two slots with the same name get separate instances,
    /// each with its own owner.
    /// </summary>
    private static readonly Dictionary<string, Func<Card>> Cards = new()
    {
        [SimpleShotCard.CARD_NAME] = () => new SimpleShotCard(),
        [ThreeWayShotCard.CARD_NAME] = () => new ThreeWayShotCard(),
        [FiveWayShotCard.CARD_NAME] = () => new FiveWayShotCard(),
        [TraceShotCard.CARD_NAME] = () => new TraceShotCard(),
        [DelayShotCard.CARD_NAME] = () => new DelayShotCard(),
        [LightingShotCard.CARD_NAME] = () => new LightingShotCard(),
        [WallShotCard.CARD_NAME] = () => new WallShotCard(),
        [TwoChargeCard.CARD_NAME] = () => new TwoChargeCard(),
        [FourChargeCard.CARD_NAME] = () => new FourChargeCard(),
        [ClockUpCard.CARD_NAME] = () => new ClockUpCard(),
        [KnifeCard.CARD_NAME] = () => new KnifeCard(),
        [Knife2Card.CARD_NAME] = () => new Knife2Card(),
        [BeamCard.CARD_NAME] = () => new BeamCard(),
        [LeftShiftCard.CARD_NAME] = () => new LeftShiftCard(),
        [RightShiftCard.CARD_NAME] = () => new RightShiftCard(),
        [BackShiftCard.CARD_NAME] = () => new BackShiftCard(),
    };

    /// <summary>
    /// A name that is not in the table throws KeyNotFoundException, so a misspelt plan fails at
    /// once.
    /// </summary>
    public static Card Card(string name) => Cards[name]();
}
