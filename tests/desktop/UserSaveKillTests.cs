using System.Diagnostics;
using Lamplight.Game;
using Lamplight.Tests.Soak;
using Lamplight.Tests.Storage;
using static Lamplight.Tests.PlayedWindow;

namespace Lamplight.Tests;

/// <summary>
/// The real program killed at a random moment while the bed's rest saves, again and again on one data folder.
/// That save writes the working slot and then copies it to the user slot: each next start must find the working
/// slot new and the user slot as it was or a whole copy of the new save, and must continue from either. Only
/// ./soak runs it; each kill costs a start of the program.
/// </summary>
public sealed class UserSaveKillTests : PlaceSaveTest
{
    // The copy to the user slot is on disk within some milliseconds; the kills fall all over it and just past it.
    private const int LongestDelayMs = 30;
    private const int ProgressEvery = 10;
    private static readonly TimeSpan KeyBeat = TimeSpan.FromMilliseconds(700);
    private static readonly SoakPlace AtTheBed = new("HalRoomScene", "Bed");

    [Fact]
    public void Killed_while_the_bed_saves_both_slots_stay_whole_and_the_next_start_continues_from_either()
    {
        if (SoakSettings.UserKills == 0)
            Assert.Skip("Only ./soak kills the program while the bed saves (SOAK_USER_KILLS).");
        if (ProgramRun.Missing() is { } missing)
            Assert.Skip(missing);
        using var data = new TempFolder();
        MakeNewGameSave(AtTheBed, data.Root);

        var random = new Random(SoakSettings.Seed);
        var (kept, copied) = (0, 0);
        var watch = Stopwatch.StartNew();
        var run = Start(data.Root);
        try
        {
            for (var kill = 0; kill < SoakSettings.UserKills; kill++)
            {
                var at = $"kill {kill + 1} at the bed (seed {SoakSettings.Seed})";
                ContinueFrom(run, data.Root, fromUser: kill % 2 == 1, at);
                var auto = SlotNow(data.Root, DataSaver.AUTO_PATH, at);
                var user = SlotNow(data.Root, DataSaver.USER_PATH, at);

                RestAndKill(run, data.Root, random.Next(LongestDelayMs));
                run.Dispose();
                run = Start(data.Root);

                var autoAfter = SlotNow(data.Root, DataSaver.AUTO_PATH, at);
                var userAfter = SlotNow(data.Root, DataSaver.USER_PATH, at);
                // The copy begins only once the working slot is written, so that one is always the new save.
                Assert.False(KeptOrMovedWhole(auto, autoAfter, at), $"{at}: the working slot lost the save that was written before the copy.");
                if (SameFiles(user, userAfter))
                    kept++;
                else if (SameFiles(autoAfter, userAfter))
                    copied++;
                else
                    Assert.Fail($"{at}: the user slot is neither the save before nor a whole copy of the new one.");
                if ((kill + 1) % ProgressEvery == 0)
                    TestContext.Current.SendDiagnosticMessage($"{kill + 1} kills at the bed in {watch.Elapsed.TotalSeconds:F0} s.");
            }
            ContinueFrom(run, data.Root, fromUser: true, "the start after the last kill");
            TestContext.Current.SendDiagnosticMessage(
                $"{SoakSettings.UserKills} kills while the bed saved from seed {SoakSettings.Seed}: {kept} starts found the " +
                $"user slot before, {copied} the new one; {watch.Elapsed.TotalSeconds:F0} s.");
            Assert.True(run.CloseWindow(TimeSpan.FromSeconds(10)), "The program did not end when its window was closed.");
            Assert.Equal(0, run.ExitCode);
        }
        finally
        {
            run.Dispose();
        }
    }

    /// <summary>
    /// From the title to play at the bed, by the working slot or, when there is one, the user slot on the row
    /// above it; a continue from the user slot makes the working slot a copy of it first.
    /// </summary>
    private static void ContinueFrom(ProgramRun run, string data, bool fromUser, string at)
    {
        var user = SlotNow(data, DataSaver.USER_PATH, at);
        PlayedWindow.ToLoadList(run);
        fromUser &= user.Count > 0;
        if (fromUser)
            StepList(run, "Up");
        Continue(run);
        Assert.DoesNotContain(run.Output, line => line.StartsWith("Error", StringComparison.Ordinal));
        if (fromUser)
            Assert.True(SameFiles(user, SlotNow(data, DataSaver.AUTO_PATH, at)), $"{at}: the game did not continue from the user slot.");
    }

    /// <summary>
    /// OK on the bed, Down to its rest and OK, then OK through the talk until the user slot is touched; the kill
    /// falls the delay after that, on the watcher's own thread, so that no key press stands between.
    /// </summary>
    private static void RestAndKill(ProgramRun run, string data, int delayMs)
    {
        using var killed = new ManualResetEventSlim();
        var fired = 0;
        void Touched(string path)
        {
            if (!path.Contains(DataSaver.USER_PATH, StringComparison.Ordinal) || Interlocked.Exchange(ref fired, 1) == 1)
                return;
            Thread.Sleep(delayMs);
            run.KillNow();
            killed.Set();
        }
        using var watcher = WatchSaves(data, Touched);

        foreach (var key in new[] { "Return", "Down", "Return" })
        {
            run.Press(key);
            Thread.Sleep(KeyBeat);
        }
        var watch = Stopwatch.StartNew();
        while (!killed.Wait(KeyBeat))
        {
            Assert.True(watch.Elapsed < Patience, "Resting on the bed saved nothing to the user slot.");
            run.Press("Return");
        }
    }
}
