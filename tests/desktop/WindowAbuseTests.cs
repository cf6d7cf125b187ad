using System.Diagnostics;
using Lamplight.Game;
using Lamplight.Tests.Soak;
using Lamplight.Tests.Storage;
using static Lamplight.Tests.PlayedWindow;

namespace Lamplight.Tests;

/// <summary>
/// The real program in a new game, abused from outside. A random hand: keys held and let go, the mouse moved and
/// clicked, the window resized, minimised, unfocused and brought back; it must log no error and go on, and
/// afterwards a fixed sequence of keys must bring back play. Then, from the game's first autosave again, kills
/// outright at a random moment of a save, again and again on the data folder: each next start must continue
/// from the save before or from the new one, whole, and leave nothing half-written.
/// </summary>
public sealed class WindowAbuseTests : IDisposable
{
    // A scene change's save is on disk for some tens of milliseconds; the kills fall all over it.
    private const int LongestDelayMs = 60;
    private const int ProgressEvery = 10;

    private readonly string data = Directory.CreateTempSubdirectory("lamplight-abused").FullName;
    private readonly string firstSave = Directory.CreateTempSubdirectory("lamplight-first-save").FullName;

    public void Dispose()
    {
        Directory.Delete(data, recursive: true);
        Directory.Delete(firstSave, recursive: true);
    }

    [Fact]
    public void Abused_then_killed_while_saving_it_logs_no_error_gives_play_back_and_continues_from_the_last_or_the_previous_save()
    {
        if (ProgramRun.Missing() is { } missing)
            Assert.Skip(missing);
        var run = Start(data);
        try
        {
            // OK through the notice about the settings, the title and the waking talk, until the first save.
            PressUntil(run, "Return", () => File.Exists(Path.Combine(Slot(data), "summary")), "the first autosave");
            TempFolder.Copy(data, firstSave);
            var acts = Abuse(run);
            // The random hand may have taken Hal where no walk comes to a scene change soon, and saved settings
            // (the colour support, the light, another language) that change how the title and play look to the
            // checks of the starts that follow; the kills start again from the first autosave, as it was.
            run.KillNow();
            run.Dispose();
            TempFolder.Copy(firstSave, data);
            run = Start(data);
            ToLoadList(run);
            Continue(run);
            run = KillWhileSaving(run);
            TestContext.Current.SendDiagnosticMessage($"{acts} random acts in the window from seed {SoakSettings.Seed}, in {Seconds} s.");
            Assert.True(run.CloseWindow(TimeSpan.FromSeconds(10)), "The program did not end when its window was closed.");
            Assert.Equal(0, run.ExitCode);
        }
        finally
        {
            run.Dispose();
        }
    }

    /// <summary>
    /// From play, a scene change's save killed at a random moment, again and again on the data folder; each next
    /// start must find the save before or the new one, whole. The last start is handed back in play.
    /// </summary>
    private ProgramRun KillWhileSaving(ProgramRun run)
    {
        var random = new Random(SoakSettings.Seed);
        var kept = 0;
        var watch = Stopwatch.StartNew();
        for (var kill = 0; kill < SoakSettings.Kills; kill++)
        {
            var at = $"start {kill + 1} (seed {SoakSettings.Seed})";
            var before = SlotNow(data, DataSaver.AUTO_PATH, at);
            var delay = random.Next(LongestDelayMs);
            WalkUntilSaving(run, data);
            Thread.Sleep(delay);
            run.KillNow();
            run.Dispose();

            run = Start(data);
            kept += KeptOrMovedWhole(before, SlotNow(data, DataSaver.AUTO_PATH, at), at) ? 1 : 0;
            ToLoadList(run);
            Continue(run);
            Assert.DoesNotContain(run.Output, line => line.StartsWith("Error", StringComparison.Ordinal));
            if ((kill + 1) % ProgressEvery == 0)
                TestContext.Current.SendDiagnosticMessage($"{kill + 1} kills at a scene change in {watch.Elapsed.TotalSeconds:F0} s.");
        }
        TestContext.Current.SendDiagnosticMessage(
            $"{SoakSettings.Kills} kills while saving from seed {SoakSettings.Seed}: {kept} starts found the save before, " +
            $"{SoakSettings.Kills - kept} the new one; {watch.Elapsed.TotalSeconds:F0} s.");
        return run;
    }

    private const int ShortSeconds = 6;
    private static readonly TimeSpan RecoveryBeat = TimeSpan.FromMilliseconds(700);
    private const int LargestSide = 1600;
    private const int SmallestSide = 64;

    private static readonly string[] Keys =
    [
        "Return", "Return", "Escape", "Left", "Left", "Right", "Right", "Up", "Down", "space", "BackSpace", "Tab",
        "Prior", "Next", "e", "i", "l", "g", "m", "u", "o", "w", "a", "s", "d", "f", "KP_4", "KP_6",
    ];

    private static int Seconds =>
        int.TryParse(Environment.GetEnvironmentVariable("SOAK_WINDOW_SECONDS"), out var s) && s > 0 ? s : ShortSeconds;

    /// <summary>
    /// The random hand for the run's seconds, then the recovery keys until play shows again; nothing may be
    /// logged as an error. The number of acts is told.
    /// </summary>
    private static int Abuse(ProgramRun run)
    {
        var random = new Random(SoakSettings.Seed);
        var held = new List<string>();
        var watch = Stopwatch.StartNew();
        var acts = 0;
        while (watch.Elapsed < TimeSpan.FromSeconds(Seconds))
        {
            Act(run, random, held);
            acts++;
            Assert.False(run.HasExited, $"The program ended after {acts} random acts from seed {SoakSettings.Seed}.");
        }
        foreach (var key in held)
            run.Release(key);
        run.Restore(1280, 720);

        var recovery = Stopwatch.StartNew();
        for (var beat = 0; !IsPlay(run.Screenshot()); beat++)
        {
            Assert.True(recovery.Elapsed < Patience, $"The recovery keys did not give play back after {acts} acts from seed {SoakSettings.Seed}.");
            run.Press(RecoveryKeys.IsBack(beat) ? "Escape" : "Return");
            Thread.Sleep(RecoveryBeat);
        }
        // Play shows, and a talk that a last key opened may still be on its way in.
        Thread.Sleep(RecoveryBeat);
        PressUntil(run, "Escape", () => IsPlay(run.Screenshot()), "play after the recovery settled");
        Assert.DoesNotContain(run.Output, line => line.StartsWith("Error", StringComparison.Ordinal));
        return acts;
    }

    private static void Act(ProgramRun run, Random random, List<string> held)
    {
        var roll = random.NextDouble();
        if (roll < 0.55)
        {
            var key = Keys[random.Next(Keys.Length)];
            if (held.Remove(key))
                run.Release(key);
            else if (random.NextDouble() < 0.3)
            {
                run.Hold(key);
                held.Add(key);
            }
            else
            {
                run.Press(key);
            }
        }
        else if (roll < 0.85)
        {
            var (width, height) = run.WindowSize();
            run.Click(random.Next(width), random.Next(height), random.Next(1, 4));
        }
        else if (roll < 0.93)
        {
            run.ResizeNow(random.Next(SmallestSide, LargestSide), random.Next(SmallestSide, LargestSide));
        }
        else if (roll < 0.97)
        {
            run.Minimise();
            Thread.Sleep(random.Next(300));
            run.Restore(1280, 720);
        }
        else
        {
            run.Unfocus();
            Thread.Sleep(random.Next(300));
            run.Restore(1280, 720);
        }
    }
}
