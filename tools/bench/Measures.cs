using Lamplight.Tests;
using Lamplight.Tests.Storage;

namespace Lamplight.Bench;

/// <summary>Each measure of the table, run alone in this process; it writes its figures and the table reads them.</summary>
public static class Measures
{
    private const int WarmFrames = 120;
    private const int MeasuredFrames = 600;
    private const int WindowFrames = 300;
    private const int CrowdTimes = 10;
    private const int SceneChanges = 200;
    private const int EarlyChanges = 20;
    private const int SaveFrames = 4;

    public static int Run(string[] args)
    {
        Log.Output = null;
        switch (args[0])
        {
            case "bare": Bare(); break;
            case "window": Window(Place.Named(args[1])); break;
            case "places": Places(); break;
            case "loads": Loads(); break;
            case "battle": Battle(); break;
            case "changes": Changes(); break;
            case "walkthrough": Walkthrough(); break;
            default:
                Console.Error.WriteLine($"There is no measure called {args[0]}.");
                return 2;
        }
        return 0;
    }

    private static void Bare()
    {
        using var data = new TempFolder();
        using var loop = new BareLoop(data.Root);
        loop.Frame();
        Figures.Write("bare.start", Figures.SinceProcessStart());
        Warm(loop.Frame);
        Figures.Write("bare.frame", FrameRun.Measure(WindowFrames, loop.Frame).MeanMilliseconds);
        Figures.Write("bare.resident", Figures.ResidentMegabytes());
    }

    private static void Window(Place place)
    {
        using var data = new TempFolder();
        using var game = new GameWindow(data.Root, TempContent.Game());
        Figures.Write("window.start", Figures.SinceProcessStart());
        game.Enter(place);
        Warm(game.Frame);
        GameWindow.PostEffects(on: false);
        Warm(game.Frame);
        Figures.Write("window.plain", FrameRun.Measure(WindowFrames, game.Frame).MeanMilliseconds);
        Figures.Write("window.draws", game.Device.DrawCalls);
        GameWindow.PostEffects(on: true);
        Warm(game.Frame);
        Figures.Write("window.effects", FrameRun.Measure(WindowFrames, game.Frame).MeanMilliseconds);
        Figures.Write("window.effectsDraws", game.Device.DrawCalls);
        GameWindow.PostEffects(on: false);
        var (sprites, colliders) = Crowd.Multiply(CrowdTimes);
        Warm(game.Frame);
        Figures.Write("window.crowd", FrameRun.Measure(WindowFrames, game.Frame).MeanMilliseconds);
        Figures.Write("window.crowdOf", $"{sprites}/{colliders}");
    }

    /// <summary>Every shipped place without a window: its logic's speed, its garbage, its full collections and its draws.</summary>
    private static void Places()
    {
        foreach (var place in Place.Shipped)
        {
            using var game = new HeadlessPlace();
            game.Enter(place);
            Warm(game.Frame);
            var run = FrameRun.Measure(MeasuredFrames, game.Frame);
            var name = place.Name;
            Figures.Write($"place.{name}.speed", run.TimesRealTime);
            Figures.Write($"place.{name}.allocated", run.AllocatedPerFrame);
            Figures.Write($"place.{name}.library", run.LibraryAllocatedPerFrame);
            Figures.Write($"place.{name}.full", run.FullCollections);
            Figures.Write($"place.{name}.draws", game.Machine.Graphics.DrawCalls + game.Machine.Graphics.Presents);
        }
    }

    /// <summary>The largest place's load, first and once more, and the frames of an autosave taken in it.</summary>
    private static void Loads()
    {
        var largest = Place.Largest(TempContent.Game());
        using var game = new HeadlessPlace();
        Figures.Write("load.place", largest.Name);
        Figures.Write("load.cold", LoadFrame(game, largest));
        Figures.Write("load.warm", LoadFrame(game, largest));
        game.Enter(largest);
        Warm(game.Frame);
        var steady = FrameRun.Measure(MeasuredFrames, game.Frame).MeanMilliseconds;
        var flags = NoSceneSaveData.Instance!;
        flags.setBoolValue(SaveIDWithBoolValue.STORY_BEEN_SCHOOL, !flags.getBoolValue(SaveIDWithBoolValue.STORY_BEEN_SCHOOL));
        ScreenCaptureCamera.Instance!.TakeSave(isAutoSave: true, "", "");
        var saving = 0.0;
        for (var i = 0; i < SaveFrames; i++)
            saving += FrameRun.Time(game.Frame) - steady;
        Figures.Write("save.main", Math.Max(saving, 0.0));
    }

    /// <summary>The wall time of the frame in which the place's scene is loaded, in milliseconds.</summary>
    private static double LoadFrame(HeadlessPlace game, Place place)
    {
        Scenes.Load(place.Scene);
        var took = FrameRun.Time(game.Frame);
        game.Enter(place);
        return took;
    }

    private static void Battle()
    {
        using var battle = new LevelEightBattle();
        Warm(battle.Frame);
        var run = FrameRun.Measure(MeasuredFrames, battle.Frame);
        Figures.Write("battle.over", battle.Over ? 1 : 0);
        Figures.Write("battle.speed", run.TimesRealTime);
        Figures.Write("battle.allocated", run.AllocatedPerFrame);
        Figures.Write("battle.library", run.LibraryAllocatedPerFrame);
        Figures.Write("battle.full", run.FullCollections);
    }

    /// <summary>Two places entered in turn, two hundred times; the memory after the first few changes and after the last.</summary>
    private static void Changes()
    {
        using var game = new HeadlessPlace();
        Place[] turns = [Place.Named("LibraryScene"), Place.Named("MuseumScene")];
        for (var i = 0; i < SceneChanges; i++)
        {
            game.Enter(turns[i % turns.Length]);
            if (i + 1 == EarlyChanges)
                Figures.Write("changes.early", Figures.ResidentMegabytes());
        }
        Figures.Write("changes.late", Figures.ResidentMegabytes());
        Figures.Write("changes.heap", GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0));
    }

    private static void Walkthrough()
    {
        var play = new WalkthroughTests();
        play.From_the_launch_by_keys_the_whole_road_ends_at_daybreak_and_the_choice_taken_again_ends_in_each_rest();
        Figures.Write("walk.resident", Figures.ResidentMegabytes());
        play.Dispose();
    }

    private static void Warm(Action frame)
    {
        for (var i = 0; i < WarmFrames; i++)
            frame();
    }
}
