using Lamplight.Desktop;
using Lamplight.Tests;
using SDL;

namespace Lamplight.Bench;

/// <summary>The game in its real window, started as the program starts it, and a place opened in it as a scene change opens it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const int MostFrames = 1200;
    private const int MostSaveFrames = 300;
    private const string StandingMotion = "FRONT_IDLE";
    private const string TitleScene = "TitleScene";

    // The launch waits a few seconds past its preload; frames are drawn as fast as the window takes them.
    private const int MostLaunchFrames = 60 * 60;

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

    /// <summary>
    /// Plays the launch to the title as a player's start does, the sound bundles preloaded and their clips
    /// registered on the way; false if the title did not come.
    /// </summary>
    public bool ToTitle()
    {
        for (var i = 0; i < MostLaunchFrames && Scenes.ActiveScene.Name != TitleScene; i++)
            Frame();
        return Scenes.ActiveScene.Name == TitleScene;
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

    /// <summary>
    /// Asks for an autosave as a scene change's event does, carrying every flag family and the picture atlas as
    /// the largest autosave does; the save worker writes it over the next frames.
    /// </summary>
    private static void Autosave()
    {
        NoSceneSaveData.Instance!.KeepUnsaved(withImages: true);
        ScreenCaptureCamera.Instance!.TakeSave(isAutoSave: true, "", "");
    }

    /// <summary>
    /// An autosave, and frames until the save worker has written it; the frame given runs each of them, from
    /// the one that starts the save on.
    /// </summary>
    public static void AutosaveAndWait(Action frame)
    {
        Autosave();
        frame();
        var waiting = SBox.SaveWaitPerFrame();
        for (var frames = 0; waiting.MoveNext() && frames < MostSaveFrames; frames++)
            frame();
    }

    /// <summary>Puts a key down or lets it go, as SDL reports it from the window's keyboard.</summary>
    public static void Hold(Key key, bool down)
    {
        var e = new SDL_Event();
        e.key.type = down ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP;
        e.key.key = Codes.TryGetValue(key, out var code) ? code : throw new ArgumentException($"SDL has no key for {key}.");
        e.key.down = down;
        if (!SDL3.SDL_PushEvent(&e))
            throw new InvalidOperationException("SDL took no key event: " + SDL3.SDL_GetError());
    }

    // Each key by the SDL key code that the window's keyboard reads as it.
    private static readonly Dictionary<Key, SDL_Keycode> Codes = KeyCodes();

    private static Dictionary<Key, SDL_Keycode> KeyCodes()
    {
        var codes = new Dictionary<Key, SDL_Keycode>();
        foreach (var code in Enum.GetValues<SDL_Keycode>())
        {
            if (SdlInput.KeyOf(code) is var key and not Key.None)
                codes.TryAdd(key, code);
        }
        return codes;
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
