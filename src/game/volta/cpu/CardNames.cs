/*
 * Turns the card names of the deck plan data into card objects through one table of makers, which
 * CPUSlotSelector uses to fill its pool. A name without an entry yields null, and the selector
 * then leaves that card out without an error, so a new card needs its entry here before a plan can
 * use it.
 */
namespace Lamplight.Game;

/// <summary>New cards by their icon names, as the deck plans write them.</summary>
public static class CardNames
{
    /// <summary>
    /// Ordinal comparison makes names case-sensitive. Holding makers instead of cards gives every
    /// Make call its own instance, so two decks share none.
    /// </summary>
    private static readonly Dictionary<string, Func<Card>> Makers = new(StringComparer.Ordinal)
    {
        [SimpleShotCard.CARD_NAME] = static () => new SimpleShotCard(),
        [ThreeWayShotCard.CARD_NAME] = static () => new ThreeWayShotCard(),
        [FiveWayShotCard.CARD_NAME] = static () => new FiveWayShotCard(),
        [TraceShotCard.CARD_NAME] = static () => new TraceShotCard(),
        [DelayShotCard.CARD_NAME] = static () => new DelayShotCard(),
        [LightingShotCard.CARD_NAME] = static () => new LightingShotCard(),
        [WallShotCard.CARD_NAME] = static () => new WallShotCard(),
        [TwoChargeCard.CARD_NAME] = static () => new TwoChargeCard(),
        [FourChargeCard.CARD_NAME] = static () => new FourChargeCard(),
        [ClockUpCard.CARD_NAME] = static () => new ClockUpCard(),
        [KnifeCard.CARD_NAME] = static () => new KnifeCard(),
        [Knife2Card.CARD_NAME] = static () => new Knife2Card(),
        [BeamCard.CARD_NAME] = static () => new BeamCard(),
        [LeftShiftCard.CARD_NAME] = static () => new LeftShiftCard(),
        [RightShiftCard.CARD_NAME] = static () => new RightShiftCard(),
        [BackShiftCard.CARD_NAME] = static () => new BackShiftCard(),
    };

    public static bool Known(string name) => Makers.ContainsKey(name);

    /// <summary>A new card of that name, or none for a name no card has.</summary>
    public static Card? Make(string name) => Makers.TryGetValue(name, out var make) ? make() : null;
}
