namespace Lamplight.Tests.Soak;

/// <summary>
/// The fixed keys that must give play back after random input, one a beat: Back out of whatever is open, then
/// OK through talks, titles, lists and dialogs. Each pass backs out once more than the one before, up to a few
/// times, so that no round trip of the game's own can keep pace with the keys: a memory looked at again from
/// the memory list reopens on every OK, and only a second Back, after the first has shut it, leaves the list.
/// </summary>
internal static class RecoveryKeys
{
    private const int OkPresses = 3;
    private const int MostBacks = 4;
    private const int Cycle = MostBacks * (MostBacks + 1) / 2 + MostBacks * OkPresses;

    /// <summary>Whether the key of the beat, counted from the start of the recovery, is Back; otherwise it is OK.</summary>
    public static bool IsBack(int beat)
    {
        var into = beat % Cycle;
        for (var backs = 1; ; backs++)
        {
            if (into < backs)
                return true;
            if (into < backs + OkPresses)
                return false;
            into -= backs + OkPresses;
        }
    }
}
