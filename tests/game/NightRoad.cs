using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>
/// The game's content with the launch scene's base system in place, and the night road loaded over the launch
/// scene before its screen hands over to the title: where tests of Hal, the captures and the mini-game start.
/// </summary>
internal static class NightRoad
{
    public const string Scene = "Scenes/NightRoadScene";

    private const int StartFrames = 60;

    private static bool SearchScreenOpen()
    {
        var screens = new List<DCScreen>();
        Scenes.FindAll(screens);
        return screens.Any(s => s.selfUIID == RegisteredUIID.SEARCH_SCREEN && s.IsValid() && !s.opening);
    }

    public static void Open(Action runFrame)
    {
        GameStart.UseContent(TempContent.Game());
        Input.UseBindings(GameBindings.Load());
        Scenes.Load(GameStart.FirstScene);
        runFrame();
        Scenes.Load(Scene);
        for (var i = 0; i < 3; i++)
            runFrame();
        WaitForSearchScreen(runFrame);
    }

    /// <summary>The road's start opens the search screen, and with it Hal's controls, once its start events are done.</summary>
    public static void WaitForSearchScreen(Action runFrame)
    {
        for (var i = 0; i < StartFrames && !SearchScreenOpen(); i++)
            runFrame();
    }
}
