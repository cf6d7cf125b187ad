using System.Collections;
using System.Diagnostics;
using Lamplight.Tests;
using Lamplight.Tests.Storage;

namespace Lamplight.Bench;

/// <summary>
/// In the real window, started as a player starts it, to the title with the music registered: the wait for the
/// largest place's load, the first in the process and once more, and then the main thread's share of autosaves
/// taken in it, as what their frames took beyond a steady frame.
/// </summary>
public static class LoadMeasure
{
    public const string Name = "load";

    private const int SettleFrames = 120;
    private const int SteadyFrames = 61;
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
        Figures.Write("load.first", Wait(game, largest));
        game.Enter(largest);
        Settle(game);
        game.Enter(Place.Shipped[0]);
        Settle(game);
        Figures.Write("load.again", Wait(game, largest));
        game.Enter(largest);
        Settle(game);
        Autosaves(game);
    }

    /// <summary>
    /// A scene change as an event makes it, behind the loading panel: the wait the player sees, in milliseconds,
    /// from the moment the change asks for the load to the end of the first frame of the new scene on the screen.
    /// </summary>
    private static double Wait(GameWindow game, Place place)
    {
        var requested = 0L;
        DataSaver.Instance!.StartRoutine(Noting(SceneChange.Run(place.Scene, place.StartPoint, ""), () => requested = Stopwatch.GetTimestamp()));
        for (var frames = 0; Scenes.ActiveScene.Name != place.Name && frames < MostChangeFrames; frames++)
            game.Frame();
        game.Frame();
        return Stopwatch.GetElapsedTime(requested).TotalMilliseconds;
    }

    /// <summary>The change's own steps, noting the moment the step that asks for the load has done so.</summary>
    private static IEnumerator Noting(IEnumerator change, Action requested)
    {
        while (change.MoveNext())
        {
            if (Scenes.IsLoadRequested)
                requested();
            yield return change.Current;
        }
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
