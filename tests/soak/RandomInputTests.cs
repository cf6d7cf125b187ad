using System.Diagnostics;
using Lamplight.Game;
using Lamplight.Tests.Storage;

namespace Lamplight.Tests.Soak;

/// <summary>
/// The game continued from a save in each place, the walkthrough's own where it has one so that the story stands
/// as a player left it, and in the card game, then played by a random player for a while: nothing may throw or
/// log an error, and afterwards a fixed sequence of keys must bring back the search screen or the card game's
/// title within a bound. Each round starts again from the same save, and the workers
/// that read sounds and write saves are waited for before every frame, so that a round plays the same again.
/// </summary>
public sealed class RandomInputTests : PlaceSaveTest
{
    private const int SetPatience = 1200;

    private readonly List<string> roundErrors = [];
    private readonly SoakTrace trace = new();

    public static TheoryData<string> Starts()
    {
        var places = new TheoryData<string>();
        foreach (var place in SoakPlace.All)
            places.Add(place.Name);
        return places;
    }

    [Theory]
    [MemberData(nameof(Starts))]
    public void Random_input_from_a_save_throws_nothing_logs_no_error_and_always_gives_control_back(string name)
    {
        if (!SoakSettings.Soaks(name))
            Assert.Skip($"{name} is not among the places of this run.");
        var index = Array.FindIndex(SoakPlace.All, p => p.Name == name);
        var place = SoakPlace.All[index];
        using var saved = new TempFolder();
        MakeSave(place, saved.Root);

        var counts = new SoakCounts();
        var watch = Stopwatch.StartNew();
        for (var round = SoakSettings.FirstRound; counts.Frames < SoakSettings.Frames; round++)
        {
            var seed = SoakSettings.Seed * 7919 + index * 131 + round;
            var frames = (int)Math.Min(SoakSettings.RoundFrames, SoakSettings.Frames - counts.Frames);
            counts.Add(Round(place, saved.Root, round, seed, frames));
        }
        TestContext.Current.SendDiagnosticMessage($"{name} from seed {SoakSettings.Seed}: {counts}, in {watch.Elapsed.TotalSeconds:F0} s.");
    }

    /// <summary>From the save, random input for the frames, then the recovery keys; what was done is counted.</summary>
    private SoakCounts Round(SoakPlace place, string save, int round, int seed, int frames)
    {
        SBox.I().SaveWait();
        TempFolder.Copy(save, DataFolder);
        Launch();
        Log.MessageLogged += m =>
        {
            if (m.Level == LogLevel.Error)
                roundErrors.Add(m.Text);
        };
        ContinueFromTheLoadList();
        if (place.OnTheTelevision)
            TurnOnTheTelevision();

        var player = new RandomPlayer(Machine, seed);
        var counts = player.Counts;
        counts.Rounds = 1;
        var at = $"{place.Name}, seed {seed}";
        for (var frame = 0; frame < frames; frame++)
        {
            player.Act();
            Recovery.Settle();
            trace.Note("round", frame);
            try
            {
                RunFrames(1);
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"{at}: frame {frame} threw; {Replay(place, round, frames)}.", e);
            }
            counts.Frames++;
            Assert.True(roundErrors.Count == 0, $"{at}: frame {frame} logged ({Replay(place, round, frames)})\n{string.Join("\n", roundErrors)}");
            if (!Application.IsRunning)
            {
                counts.Quits++;
                return counts;
            }
        }
        player.LetGo();
        var start = Time.FrameCount;
        Assert.True(Recover(), $"{at}: {Recovery.Bound} frames of the recovery keys did not give control back; " +
            $"{SoakTrace.State()} in {Scenes.ActiveScene.Name}; {Replay(place, round, frames)}.");
        counts.RecoveryFrames = Time.FrameCount - start;
        Assert.True(roundErrors.Count == 0, $"{at}: the recovery logged\n{string.Join("\n", roundErrors)}");
        return counts;
    }

    private static string Replay(SoakPlace place, int round, int frames) =>
        $"SOAK_ROUND={round} ./soak {frames} {SoakSettings.Seed} 0 {place.Name} plays this round again";

    private void ContinueFromTheLoadList()
    {
        ToLoadList();
        Tap(Key.Enter);
        WaitForPattern(RequestLockPatternID.OK_CANCEL);
        Tap(Key.Enter);
        // A place may greet the continued game with a talk, which the recovery keys page through.
        Assert.True(Recover(), $"The continued game did not let Hal explore {Scenes.ActiveScene.Name}.");
    }

    /// <summary>The room's television, its event started from exploration: the set takes Hal to the card game's title.</summary>
    private void TurnOnTheTelevision()
    {
        NoSceneSaveData.Instance!.setBoolValue(SaveIDWithBoolValue.SUBEVENT_VOLTA_PLAYED, true);
        var play = SceneObject.Find("Television")?.Transform.Find("Play")?.SceneObject.GetComponent<MultiMethodScript>();
        Assert.NotNull(play);
        play.Trigger();
        for (var frame = 0; Scenes.ActiveScene.Name != "VoltaScene"; frame++)
        {
            Assert.True(frame < SetPatience, $"The set did not take Hal to the card game: the lock pattern is " +
                $"{Receptor.GetLockPattern()} with {EventSequenser.Instance!.GetAliveCount(false)} events running, " +
                $"the script {(play.alive ? "alive" : "not alive")} and {(play.trigger ? "armed" : "not armed")}.");
            Recovery.Settle();
            RunFrames(1);
        }
        Assert.True(Recover(), "The card game's title did not take keys.");
    }

    protected override bool Recover() => Recovery.Run(Machine, trace);
}
