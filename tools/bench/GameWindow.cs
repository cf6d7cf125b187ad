using Lamplight.Desktop;
using Lamplight.Tests;

namespace Lamplight.Bench;

/// <summary>The game in its real window, started as the program starts it, and a place opened in it as a scene change opens it.</summary>
public sealed class GameWindow : IDisposable
{
    private const int MostFrames = 1200;
    private const string StandingMotion = "FRONT_IDLE";

    public GameWindow(string dataFolder, string contentFolder)
    {
        Host = new DesktopHost(dataFolder);
        GameStart.UseContent(contentFolder);
        GameStart.Start(Host);
        Frame();
    }

    public DesktopHost Host { get; }

    internal GlGraphicsDevice Device => (GlGraphicsDevice)Host.Graphics;

    public void Frame()
    {
        Host.PollEvents();
        Application.RunFrame();
        Host.Present();
    }

    public void Enter(Place place)
    {
        RequestEnter(place);
        for (var i = 0; i < 3; i++)
            Frame();
        NightRoad.WaitForSearchScreen(Frame);
        for (var i = 0; i < MostFrames && Hal.Instance?.footCollider?.isGround != true; i++)
            Frame();
    }

    /// <summary>Asks for the place's scene as a scene change does; the load happens at the end of the next frame.</summary>
    public static void RequestEnter(Place place)
    {
        var flags = NoSceneSaveData.Instance!;
        flags.setStringValue(SaveIDWithStringValue.NEXT_STARTPOINT_TAG, place.StartPoint);
        flags.setBoolValue(SaveIDWithBoolValue.SCENE_CHANGING, true);
        Scenes.Load(place.Scene);
        TitleOperator.ShowHal(StandingMotion);
    }

    /// <summary>Turns the bloom and the chromatic aberration off, or back on at the strengths the settings gave them.</summary>
    public static void PostEffects(bool on)
    {
        PostProcessing.Bloom.Enabled = on;
        PostProcessing.ChromaticAberration.Enabled = on;
    }

    public void Dispose()
    {
        Application.Shutdown();
        Host.Dispose();
    }
}
