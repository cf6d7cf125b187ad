/*
 * Appends new cards to a carousel for the unlock flags set in the save, walking a fixed table of
 * flags and card factories once per call. SlotSelector passes its list here through
 * AddUnlockedCards; flags set after that call do not change the list.
 */
namespace Lamplight.Game;

/// <summary>The cards a human player may build with, after the plain shot: each comes with its unlock flag.</summary>
public static class UnlockedCards
{
    /// <summary>
    /// Row order is the order in the carousel. Factories rather than finished cards give each call
    /// its own instances, and one flag may open several: VOLTA_SHIFTSET adds the left shift, then
    /// the right.
    /// </summary>
    private static readonly (SaveIDWithBoolValue flag, Func<Card>[] cards)[] Pool =
    [
        (SaveIDWithBoolValue.VOLTA_SHIFTSET, [static () => new LeftShiftCard(), static () => new RightShiftCard()]),
        (SaveIDWithBoolValue.VOLTA_BACKSHIFT, [static () => new BackShiftCard()]),
        (SaveIDWithBoolValue.VOLTA_TRACE, [static () => new TraceShotCard()]),
        (SaveIDWithBoolValue.VOLTA_DELAYSHOT, [static () => new DelayShotCard()]),
        (SaveIDWithBoolValue.VOLTA_LIGHTING, [static () => new LightingShotCard()]),
        (SaveIDWithBoolValue.VOLTA_THREEWAY, [static () => new ThreeWayShotCard()]),
        (SaveIDWithBoolValue.VOLTA_FIVESHOT, [static () => new FiveWayShotCard()]),
        (SaveIDWithBoolValue.VOLTA_KNIFE, [static () => new KnifeCard()]),
        (SaveIDWithBoolValue.VOLTA_CLOCKUP, [static () => new ClockUpCard()]),
        (SaveIDWithBoolValue.VOLTA_TWOCHARGE, [static () => new TwoChargeCard()]),
        (SaveIDWithBoolValue.VOLTA_FOURCHARGE, [static () => new FourChargeCard()]),
        (SaveIDWithBoolValue.VOLTA_KNIFE2, [static () => new Knife2Card()]),
        (SaveIDWithBoolValue.VOLTA_BEAM, [static () => new BeamCard()]),
    ];

    public static void AddTo(List<Card> slots)
    {
        // Without a save store the list stays as it came. A carousel holding just the plain shot
        // is then doubled by SlotSelector from 1 to 2, 4 and 8 entries.
        var store = NoSceneSaveData.Instance;
        if (store is null)
            return;
        foreach (var (flag, cards) in Pool)
        {
            if (!store.getBoolValue(flag))
                continue;
            foreach (var make in cards)
                slots.Add(make());
        }
    }
}
