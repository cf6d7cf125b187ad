using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

/// <summary>
/// A player of the concourse by keys alone: walks with the arrows, searches and pages with OK, leaves menus with
/// Back, and follows the tutorial band's head step, on whichever run of the engine is playing.
/// </summary>
internal sealed class LobbyPlay : IChangeRequestCommandHandler
{
    private const int TalkPatience = 3000;

    private readonly IPlayMachine machine;
    private readonly Func<string, SceneObject> at;
    private readonly Action<Func<bool>, string, int> runUntil;
    private readonly List<string> lines = [];

    public LobbyPlay(IPlayMachine machine, Func<string, SceneObject> at, Action<Func<bool>, string, int> runUntil)
    {
        (this.machine, this.at, this.runUntil) = (machine, at, runUntil);
        Receptor.AddChangeRequestCommandHandler(this);
        Log.MessageLogged += m => lines.Add(m.Text);
    }

    /// <summary>The tutorial step at the head of the queue, as the band is told of it.</summary>
    public RequestCommandSet? Head { get; private set; }

    private static InputReceptor Receptor => InputReceptor.Instance!;

    private static Hal Hal => Hal.Instance!;

    private static NoSceneSaveData Flags => NoSceneSaveData.Instance!;

    private static Vector2 HalAt => Hal.body2d!.Position;

    public static bool Exploring =>
        Receptor.GetLockPattern() == RequestLockPatternID.SEARCH && EventSequenser.Instance!.GetAliveCount(true) == 0;

    public void Tap(Key key, int frames = 3)
    {
        machine.Key(key, true);
        machine.Key(key, false);
        machine.RunFrames(frames);
    }

    public void WalkTo(string path)
    {
        var x = at(path).Transform.Position.X;
        var key = x < HalAt.X ? Key.Left : Key.Right;
        machine.Key(key, true);
        runUntil(() => MathF.Abs(HalAt.X - x) < 3f, $"Hal to walk to {path}", 600);
        machine.Key(key, false);
        machine.RunFrames(4);
    }

    /// <summary>OK beside an object, and the action menu's row chosen by the keys once it has opened on it.</summary>
    public void Search(string path, int row = 0)
    {
        var target = at(path).GetComponent<NCDioramaScriptlet>();
        Tap(Key.Enter);
        runUntil(() => Hal.searchTarget == target && Receptor.GetLockPattern() == RequestLockPatternID.ACTION,
            $"the action menu on {path}", 600);
        machine.RunFrames(20);
        for (var i = 0; i < row; i++)
            Tap(Key.Down, 20);
        Tap(Key.Enter);
    }

    /// <summary>Pages every talk with OK, and leaves a new memory's screen with Back, until Hal explores again.</summary>
    public void TalkThrough()
    {
        runUntil(() => EventSequenser.Instance!.GetAliveCount(true) > 0, "the event to begin", 200);
        runUntil(() =>
        {
            if (Exploring)
                return true;
            Tap(Receptor.GetLockPattern() == RequestLockPatternID.MEDITATION ? Key.Escape : Key.Enter, 8);
            return false;
        }, $"the event to end (in {Receptor.GetLockPattern()}) after {string.Join(" | ", lines.TakeLast(8))}",
            TalkPatience);
        machine.RunFrames(10);
    }

    /// <summary>The tutorial's head step finished by its button, with the menu it opens come to rest.</summary>
    public void FinishStep(Key key, RequestLockPatternID opens)
    {
        Assert.NotNull(Head);
        Tap(key, 2);
        runUntil(() => Receptor.GetLockPattern() == opens, "the menu " + opens, 200);
        machine.RunFrames(30);
    }

    public void BackToSearch() =>
        runUntil(() =>
        {
            if (Exploring)
                return true;
            Tap(Key.Escape, 30);
            return false;
        }, "the search screen again", 400);

    /// <summary>OK beside the tank finds Marimo; its talk gives the key and teaches the log, which is then read.</summary>
    public void FindAndMeetMarimo()
    {
        WalkTo("Tank");
        Assert.True(at("Tank").GetComponent<NCDioramaScriptlet>()!.isHide());
        Tap(Key.Enter);
        Assert.True(Flags.getBoolValue(HIDE_LOBBY_MARIMO), "OK beside the tank found nothing");
        Assert.True(Hal.foundIcon!.ActiveInHierarchy, "The find showed nothing over Hal.");
        machine.RunFrames(10);
        Search("Tank");
        TalkThrough();
        Assert.Contains("LOBBY_TRANCE_0010", LogPocket.Instance!.GetLogs());
        FinishStep(Key.E, RequestLockPatternID.MEMORY);
        FinishStep(Key.L, RequestLockPatternID.LOG);
        Assert.Null(Head);
        BackToSearch();
    }

    /// <summary>The key tried in the left locker first, which keeps it, then in the one under the eye.</summary>
    public void OpenTheRightLocker()
    {
        WalkTo("LockerLeft");
        Search("LockerLeft", row: 1);
        TalkThrough();
        Assert.True(Flags.getBoolValue(ITEM_HAS_LOCKERKEY), "A wrong locker took the key.");
        Assert.False(at("LockerRight/Open").ActiveSelf);

        WalkTo("LockerRight");
        Search("LockerRight", row: 1);
        TalkThrough();
        Assert.True(Flags.getBoolValue(MEMORY_HAS_YELLOW_BUCKET));
        Assert.True(at("LockerRight/Open").ActiveSelf);
    }

    void IChangeRequestCommandHandler.OnStartRequestCommand(RequestCommandSet firstRequestCommand) =>
        Head = firstRequestCommand;

    void IChangeRequestCommandHandler.OnChangeRequestCommand(RequestCommandSet nextRequestCommand) =>
        Head = nextRequestCommand;

    void IChangeRequestCommandHandler.OnFinishRequestCommand() => Head = null;
}
