using Lamplight.Tests;
using Lamplight.Tests.Storage;

namespace Lamplight.Bench;

/// <summary>
/// Each measure of the table, run alone in this process; it writes its figures and the table reads them.
/// Every timed figure is taken after a warm-up of at least three seconds on the wall clock, long enough for the
/// runtime to have compiled the hot code again from what it saw it do, as it has in a game played for a minute.
/// In a place Hal walks back and forth by the arrow keys all the while (see <see cref="Stroll"/>), in the window
/// as without it, so that what is measured there is exploring, not standing still.
/// The logic's speed is the median of five runs of 600 frames on the headless host, in its place or battle;
/// that host mixes the sound on the main thread, which a device's thread does in the game, so the mix is
/// timed apart and left out. Allocation is counted on the main thread over all five runs, the physics
/// library's step apart. The window's frames are each kind in turn on one window and driver (the bare loop,
/// the place with effects off, with them on, and with the crowd in), nine rounds of 100 frames each, and
/// each kind's median round; a ratio is one median over another, all taken in the same minute.
/// </summary>
public static class Measures
{
    private const int Repeats = 5;
    private const int MeasuredFrames = 600;
    private const int WindowRounds = 9;
    private const int WindowFrames = 100;
    private const int SettleFrames = 10;
    private const int CrowdTimes = 10;
    private static readonly TimeSpan BattleWarmTime = TimeSpan.FromSeconds(4);

    public static int Run(string[] args)
    {
        Log.Output = null;
        switch (args[0])
        {
            case "bare": Bare(); break;
            case "window": Window(Place.Named(args[1])); break;
            case "places": Places(); break;
            case "battle": Battle(); break;
            case StartMeasure.Bare: StartMeasure.RunBare(); break;
            case StartMeasure.Game: StartMeasure.RunGame(); break;
            case LoadMeasure.Name: LoadMeasure.Run(); break;
            case MemoryMeasure.Name: MemoryMeasure.Run(); break;
            default:
                Console.Error.WriteLine($"There is no measure called {args[0]}.");
                return 2;
        }
        return 0;
    }

    /// <summary>What the bare loop's process holds once its loop has run a while.</summary>
    private static void Bare()
    {
        using var data = new TempFolder();
        using var loop = new BareLoop(data.Root);
        FrameRun.Warm(loop.Frame);
        Figures.Write("bare.resident", Figures.ResidentMegabytes());
    }

    /// <summary>
    /// Frames in the game's window beside the bare loop's on the same window and driver: each kind of frame in
    /// turn for a run of frames, several rounds, and each kind's median run.
    /// </summary>
    private static void Window(Place place)
    {
        using var data = new TempFolder();
        using var game = new GameWindow(data.Root, TempContent.Game());
        game.Enter(place);
        using var bare = new BareLoop(game.Host);
        var crowd = new Crowd(CrowdTimes);
        var stroll = new Stroll(GameWindow.Hold);
        Action walking = () =>
        {
            stroll.Step();
            game.Frame();
        };
        var crowded = Crowd.Count();
        Figures.Write("window.crowdOf", $"{crowd.Sprites} to {crowded.Sprites} sprites, {crowd.Colliders} to {crowded.Colliders} colliders");
        var kinds = new FrameKind[]
        {
            new("bare", () => { }, bare.Frame),
            new("plain", () => Scene(walking, crowd, effects: false, crowded: false), walking),
            new("effects", () => Scene(walking, crowd, effects: true, crowded: false), walking),
            new("crowd", () => Scene(walking, crowd, effects: false, crowded: true), walking),
        };
        foreach (var kind in kinds)
        {
            kind.Prepare();
            FrameRun.Warm(kind.Frame);
        }
        var times = new double[kinds.Length][];
        var draws = new int[kinds.Length];
        for (var k = 0; k < kinds.Length; k++)
            times[k] = new double[WindowRounds];
        for (var round = 0; round < WindowRounds; round++)
        {
            for (var k = 0; k < kinds.Length; k++)
            {
                kinds[k].Prepare();
                times[k][round] = FrameRun.Measure(WindowFrames, kinds[k].Frame).MeanMilliseconds;
                draws[k] = game.Device.DrawCalls;
            }
        }
        for (var k = 0; k < kinds.Length; k++)
        {
            Array.Sort(times[k]);
            Figures.Write($"window.{kinds[k].Name}", times[k][WindowRounds / 2]);
            Figures.Write($"window.{kinds[k].Name}Draws", draws[k]);
        }
        stroll.Stop();
        Walked("window", stroll, place);
    }

    /// <summary>Sets the place up for one kind of frame and runs a few frames so that the change has settled.</summary>
    private static void Scene(Action frame, Crowd crowd, bool effects, bool crowded)
    {
        GameWindow.PostEffects(effects);
        crowd.Show(crowded);
        for (var i = 0; i < SettleFrames; i++)
            frame();
    }

    /// <summary>How far the walk went, the share of its frames Hal was in the player's hands, and whether he is still in the place he came into.</summary>
    private static void Walked(string prefix, Stroll stroll, Place place)
    {
        Figures.Write($"{prefix}.walked", stroll.Walked);
        Figures.Write($"{prefix}.turns", stroll.Turns);
        Figures.Write($"{prefix}.sights", stroll.Sights);
        Figures.Write($"{prefix}.exploring", 100.0 * stroll.ExploringFrames / stroll.Frames);
        Figures.Write($"{prefix}.stayed", Scenes.ActiveScene.Name == place.Name ? 1 : 0);
    }

    private sealed record FrameKind(string Name, Action Prepare, Action Frame);

    /// <summary>
    /// Every shipped place without a window, Hal walking in it: what is awake in it as he comes in, its logic's
    /// speed, its garbage, its full collections and its draws. The sound, which the headless host mixes on the main thread, is timed apart and left out of the speed.
    /// </summary>
    private static void Places()
    {
        foreach (var place in Place.Shipped)
        {
            using var game = new HeadlessPlace();
            game.Enter(place);
            var name = place.Name;
            var awake = Place.Awake();
            Figures.Write($"place.{name}.objects", awake.Objects);
            Figures.Write($"place.{name}.sprites", awake.Sprites);
            Figures.Write($"place.{name}.colliders", awake.Colliders);
            var stroll = new Stroll(game.Hold);
            Action walking = () =>
            {
                stroll.Step();
                game.Frame();
            };
            FrameRun.Warm(walking);
            // What the places before left behind is collected now, not in this one's runs.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            var run = FrameRun.Median(Repeats, MeasuredFrames, walking, game.Machine.Sound);
            Walked($"place.{name}", stroll, place);
            Figures.Write($"place.{name}.speed", run.TimesRealTime);
            Figures.Write($"place.{name}.mix", run.MixTimesRealTime);
            Figures.Write($"place.{name}.allocated", run.AllocatedPerFrame);
            Figures.Write($"place.{name}.library", run.LibraryAllocatedPerFrame);
            Figures.Write($"place.{name}.full", run.FullCollections);
            var graphics = game.Machine.Graphics;
            var presents = graphics.Presents;
            walking();
            Figures.Write($"place.{name}.draws", graphics.DrawCalls + graphics.Presents - presents);
        }
    }

    /// <summary>
    /// The level 8 battle, measured from its start after whole battles on the same seed have warmed the code;
    /// the sound is timed apart as in the places.
    /// </summary>
    private static void Battle()
    {
        using var battle = new LevelEightBattle();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var length = battle.ToTheEnd();
        var same = true;
        do
        {
            battle.Again();
            same &= battle.ToTheEnd() == length;
        }
        while (clock.Elapsed < BattleWarmTime);
        battle.Again();
        var run = FrameRun.Median(Repeats, MeasuredFrames, battle.Frame, battle.Sound);
        Figures.Write("battle.length", length);
        Figures.Write("battle.over", battle.Frames > length ? 1 : 0);
        Figures.Write("battle.same", same && battle.ToTheEnd() == length ? 1 : 0);
        Figures.Write("battle.speed", run.TimesRealTime);
        Figures.Write("battle.mix", run.MixTimesRealTime);
        Figures.Write("battle.allocated", run.AllocatedPerFrame);
        Figures.Write("battle.library", run.LibraryAllocatedPerFrame);
        Figures.Write("battle.full", run.FullCollections);
    }

}
