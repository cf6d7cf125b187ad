/*
 * Sums what soak rounds did in plain public fields, which Add merges from another tally and
 * ToString prints as one sentence. A new counter needs its field, its line in Add and its place in
 * the text, since one left out of Add still compiles but loses the other tally's share.
 */
namespace Lamplight.Tests.Soak;

/// <summary>What a soak run did: frames played and recovered, and the player's doings by kind.</summary>
internal sealed class SoakCounts
{
    public long Frames;
    public long RecoveryFrames;
    public int Rounds;
    public int Quits;
    public long Keys;
    public long PadEvents;
    public long MouseEvents;
    public int PadsIn;
    public int PadsOut;
    public int Resizes;
    public int Pauses;

    /// <summary>
    /// Changes this tally only; adding the same one twice counts it twice.
    /// </summary>
    public void Add(SoakCounts other)
    {
        Frames += other.Frames;
        RecoveryFrames += other.RecoveryFrames;
        Rounds += other.Rounds;
        Quits += other.Quits;
        Keys += other.Keys;
        PadEvents += other.PadEvents;
        MouseEvents += other.MouseEvents;
        PadsIn += other.PadsIn;
        PadsOut += other.PadsOut;
        Resizes += other.Resizes;
        Pauses += other.Pauses;
    }

    public override string ToString() =>
        $"{Rounds} rounds, {Frames} frames of random input and {RecoveryFrames} of recovery; {Keys} keys, " +
        $"{PadEvents} pad events, {PadsIn} pads plugged in and {PadsOut} pulled out, {MouseEvents} mouse events, " +
        $"{Resizes} resizes, {Pauses} pauses, {Quits} quits by the player";
}
