using System.Diagnostics;
using Lamplight.Tests;
using Lamplight.Tests.Storage;

namespace Lamplight.Bench;

/// <summary>
/// A process that draws its first frame and ends: the bare loop's, or the game's as the program starts it. The
/// table starts each several times, in turn, and times them from just before the start to the frame.
/// </summary>
public static class StartMeasure
{
    public const string Bare = "start-bare";
    public const string Game = "start-game";
    public const string Reached = "start.reached";

    public static void RunBare()
    {
        using var data = new TempFolder();
        using var loop = new BareLoop(data.Root);
        loop.Frame();
        Figures.Write(Reached, Stopwatch.GetTimestamp());
    }

    public static void RunGame()
    {
        using var data = new TempFolder();
        using var game = new GameWindow(data.Root, TempContent.Game());
        Figures.Write(Reached, Stopwatch.GetTimestamp());
    }
}
