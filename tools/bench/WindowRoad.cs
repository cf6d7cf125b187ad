using Lamplight.Desktop;
using Lamplight.Tests;

namespace Lamplight.Bench;

/// <summary>
/// The real window as the machine a played run plays on: the desktop host, its driver and sound device, with
/// the keys pushed into SDL's queue as the keyboard's are. The clock moves a sixtieth of a second a frame, as a
/// player's does at 60 Hz, but no frame waits for its time: the road's eleven minutes of play take only as
/// long as the window needs to draw them.
/// </summary>
public sealed class WindowPlayMachine : IPlayMachine, IDisposable
{
    private const double FrameSeconds = 1.0 / 60.0;
    private const int Seed = 7;

    private DesktopHost? host;

    public Host Start(string dataFolder, HostPlatform platform)
    {
        // A start after the first is a new process's: the old window goes first.
        host?.Dispose();
        host = new DesktopHost(dataFolder);
        Rand.Seed(Seed);
        Application.Start(host);
        return host;
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            host!.StepClock(FrameSeconds);
            host.PollEvents();
            Application.RunFrame();
            host.Present();
        }
    }

    public void Key(Key key, bool down) => GameWindow.Hold(key, down);

    public void Dispose() => host?.Dispose();
}

/// <summary>The walkthrough's road in the real window, by the same keys and waits as the walkthrough tests play it.</summary>
public sealed class WindowRoad(WindowPlayMachine machine) : Playthrough(machine)
{
    /// <summary>From the launch through every place to the daybreak, and its title's load list.</summary>
    public void ToTheDaybreak()
    {
        ToTheFourthEnding();
        Aboard = TheMorningAfter();
    }

    private LoadOperator? Aboard { get; set; }

    /// <summary>From the load list back aboard the night's last train, where Hal is free to go on.</summary>
    public void BackAboard() => ChooseAgain(Aboard!);

    /// <summary>A scene change as the event that leaves a place makes it, its autosave first, until Hal is free in the next.</summary>
    public void Change(Place place)
    {
        ScreenCaptureCamera.Instance!.TakeSave(isAutoSave: true, "", "");
        DataSaver.Instance!.StartRoutine(SceneChange.Run(place.Scene, place.StartPoint, ""));
        Arrive(place.Name);
    }
}
