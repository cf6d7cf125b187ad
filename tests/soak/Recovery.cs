using Lamplight.Game;

namespace Lamplight.Tests.Soak;

/// <summary>
/// What a soak round ends with: the recovery keys, one a beat, until Hal explores or the card game takes keys,
/// on the headless host with its workers waited for, so that the frames play the same on any machine.
/// </summary>
internal static class Recovery
{
    /// <summary>Long enough for the longest event, the credits included, to be paged through.</summary>
    public const int Bound = 60 * 300;

    private const int Beat = 30;

    /// <summary>The keys until play is back, or the bound is reached; whether it came back.</summary>
    public static bool Run(HeadlessHost host, SoakTrace? trace = null)
    {
        for (var frame = 0; frame < Bound; frame++)
        {
            Settle();
            if (AtHome())
                return true;
            trace?.Note("recovery", frame);
            if (frame % Beat == 0)
                host.Input.Tap(RecoveryKeys.IsBack(frame / Beat) ? Key.Escape : Key.Enter);
            host.RunFrames(1);
        }
        return AtHome();
    }

    /// <summary>
    /// Waits for the sounds still being read and the saves still being written, which a frame of the headless
    /// host would otherwise see at the pace of the machine.
    /// </summary>
    public static void Settle()
    {
        BundleReading.Settle();
        SBox.I().SaveWait();
    }

    /// <summary>
    /// Hal, or the dog he sends, free to explore, or the card game's title or battle taking keys, with no event
    /// running.
    /// </summary>
    public static bool AtHome()
    {
        if (InputReceptor.Instance is not { } receptor || DCScriptletController.Instance is not { } switcher)
            return false;
        var pattern = receptor.GetLockPattern();
        var quiet = EventSequenser.Instance!.GetAliveCount(false) == 0 && !switcher.IsActive(RegisteredUIID.LOADING);
        return quiet && pattern switch
        {
            RequestLockPatternID.SEARCH => switcher.IsActive(RegisteredUIID.SEARCH_SCREEN),
            RequestLockPatternID.DOG => switcher.IsActive(RegisteredUIID.DOG_SCREEN),
            RequestLockPatternID.VOLTA_TITLE => true,
            // Two players at the card game build their decks and fight on until one falls, which the recovery
            // keys, the first player's alone, cannot bring about.
            RequestLockPatternID.VOLTA_SELECT => NoSceneSaveData.Instance?.getBoolValue(SaveIDWithBoolValue.VOLTA_2PLAYERMODE) == true,
            RequestLockPatternID.VOLTA_BATTLE => true,
            _ => false,
        };
    }
}
