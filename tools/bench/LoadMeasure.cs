using Lamplight.Tests;
using Lamplight.Tests.Storage;

namespace Lamplight.Bench;

/// <summary>
/// In the real window, started as a player starts it, to the title with the music registered: the largest
/// place's load, the first in the process and once more, and then the main thread's share of autosaves taken
/// in it, each as what its frames took beyond a steady frame.
/// </summary>
public static class LoadMeasure
{
    public const string Name = "load";

    private const int SettleFrames = 120;
    private const int SteadyFrames = 61;

    // After the load's own frame, the one that starts the new objects and sends their pictures to the device, and one more.
    private const int AfterLoadFrames = 2;
    private const int MostChangeFrames = 600;

    private const int Saves = 7;

    public static void Run()
    {
        var largest = Place.Largest(TempContent.Game());
        using var data = new TempFolder();
        using var game = new GameWindow(data.Root, TempContent.Game());
        Figures.Write("load.place", largest.Name);
        Figures.Write("load.title", game.ToTitle() ? 1 : 0);
        Settle(game);
        var (cold, coldWall) = Load(game, largest);
        Figures.Write("load.cold", cold);
        Figures.Write("load.coldWall", coldWall);
        game.Enter(largest);
        Settle(game);
        game.Enter(Place.Shipped[0]);
        Settle(game);
        Figures.Write("load.warm", Load(game, largest).MainThread);
        game.Enter(largest);
        Settle(game);
        Autosaves(game);
    }

    /// <summary>
    /// A scene change as an event makes it, behind the loading panel: what the frame of the load and the frames
    /// after it took beyond a steady frame; and the wall time from the change's start to the load.
    /// </summary>
    private static (double MainThread, double Wall) Load(GameWindow game, Place place)
    {
        var steady = Steady(game);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        DataSaver.Instance!.StartRoutine(SceneChange.Run(place.Scene, place.StartPoint, ""));
        var took = 0.0;
        for (var frames = 0; Scenes.ActiveScene.Name != place.Name && frames < MostChangeFrames; frames++)
            took = FrameRun.Time(game.Frame) - steady;
        var wall = clock.Elapsed.TotalMilliseconds;
        for (var i = 0; i < AfterLoadFrames; i++)
            took += FrameRun.Time(game.Frame) - steady;
        return (Math.Max(took, 0.0), wall);
    }

    /// <summary>
    /// Each save carries every flag family and the picture atlas, as the largest autosave does; its share is what
    /// the frames from the request until the save worker is done took beyond a steady frame.
    /// </summary>
    private static void Autosaves(GameWindow game)
    {
        var shares = new List<double>();
        for (var i = 0; i < Saves; i++)
        {
            var steady = Steady(game);
            var took = 0.0;
            GameWindow.AutosaveAndWait(() => took += FrameRun.Time(game.Frame) - steady);
            shares.Add(Math.Max(took, 0.0));
            Settle(game);
        }
        Figures.Write("save.first", shares[0]);
        Figures.Write("save.most", Figures.Max(shares));
        Figures.Write("save.main", Figures.Median(shares));
    }

    private static double Steady(GameWindow game)
    {
        var frames = new List<double>(SteadyFrames);
        for (var i = 0; i < SteadyFrames; i++)
            frames.Add(FrameRun.Time(game.Frame));
        return Figures.Median(frames);
    }

    private static void Settle(GameWindow game)
    {
        for (var i = 0; i < SettleFrames; i++)
            game.Frame();
    }
}
