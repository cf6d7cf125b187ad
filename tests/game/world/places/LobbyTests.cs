using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

/// <summary>The concourse played by keys alone, on its own ground and with its own events.</summary>
public sealed class LobbyTests : PlaceTest, IChangeRequestCommandHandler
{
    private const string Scene = "Scenes/LobbyScene";
    private const float Landing = -28f;

    // The tutorial step at the head of the queue, as the band is told of it.
    private RequestCommandSet? head;

    private readonly List<string> lines = [];

    public LobbyTests()
    {
        Receptor.AddChangeRequestCommandHandler(this);
        Log.MessageLogged += m => lines.Add(m.Text);
    }

    private static InputReceptor Receptor => InputReceptor.Instance!;

    private static bool Exploring =>
        Receptor.GetLockPattern() == RequestLockPatternID.SEARCH && EventSequenser.Instance!.GetAliveCount(true) == 0;

    private void Tap(Key key, int frames = 3)
    {
        Host.Input.Tap(key);
        RunFrames(frames);
    }

    private void WalkTo(string path)
    {
        var x = At(path).Transform.Position.X;
        var key = x < HalAt.X ? Key.Left : Key.Right;
        Host.Input.Press(key);
        RunUntil(() => MathF.Abs(HalAt.X - x) < 3f, $"Hal to walk to {path}");
        Host.Input.Release(key);
        RunFrames(4);
    }

    /// <summary>OK beside an object, and the action menu's row chosen by the keys once it has opened on it.</summary>
    private void Search(string path, int row = 0)
    {
        var target = At<NCDioramaScriptlet>(path);
        Tap(Key.Enter);
        RunUntil(() => Hal.searchTarget == target && Receptor.GetLockPattern() == RequestLockPatternID.ACTION,
            $"the action menu on {path}");
        RunFrames(20);
        for (var i = 0; i < row; i++)
            Tap(Key.Down, 20);
        Tap(Key.Enter);
    }

    /// <summary>Pages every talk with OK until the event is over and Hal explores again.</summary>
    private void TalkThrough()
    {
        RunUntil(() => EventSequenser.Instance!.GetAliveCount(true) > 0, "the event to begin", 200);
        RunUntil(() =>
        {
            if (Exploring)
                return true;
            // The meditation screen of a new memory is left by Back; everything else moves on with OK.
            Tap(Receptor.GetLockPattern() == RequestLockPatternID.MEDITATION ? Key.Escape : Key.Enter, 8);
            return false;
        }, $"the event to end (in {Receptor.GetLockPattern()}, {EventSequenser.Instance!.GetAliveCount(true)} running) {string.Join(" | ", lines.TakeLast(12))}", 3000);
        RunFrames(10);
    }

    private void FindAndMeetMarimo()
    {
        WalkTo("Tank");
        Assert.True(At<NCDioramaScriptlet>("Tank").isHide());
        Tap(Key.Enter);
        Assert.True(Flags.getBoolValue(HIDE_LOBBY_MARIMO), "OK beside the tank found nothing");
        Assert.True(Hal.foundIcon!.ActiveInHierarchy, "The find showed nothing over Hal.");
        RunFrames(10);
        Search("Tank");
        TalkThrough();
        Assert.Contains("LOBBY_TRANCE_0010", LogPocket.Instance!.GetLogs());
        FinishStep(Key.E, RequestLockPatternID.MEMORY);
        FinishStep(Key.L, RequestLockPatternID.LOG);
        Assert.Null(head);
        BackToSearch();
    }

    private void OpenTheRightLocker()
    {
        WalkTo("LockerLeft");
        Search("LockerLeft", row: 1);
        TalkThrough();
        Assert.True(Flags.getBoolValue(ITEM_HAS_LOCKERKEY), "A wrong locker took the key.");
        Assert.False(At("LockerRight/Open").ActiveSelf);

        WalkTo("LockerRight");
        Search("LockerRight", row: 1);
        TalkThrough();
    }

    /// <summary>A tutorial step at the head of the queue finished by its button, with the menu it opens coming to rest.</summary>
    private void FinishStep(Key key, RequestLockPatternID opens)
    {
        Assert.NotNull(head);
        Tap(key, 2);
        RunUntil(() => Receptor.GetLockPattern() == opens, "the menu " + opens, 200);
        RunFrames(30);
    }

    private void BackToSearch()
    {
        RunUntil(() =>
        {
            if (Exploring)
                return true;
            Tap(Key.Escape, 30);
            return false;
        }, "the search screen again", 400);
    }

    [Fact]
    public void Marimo_found_by_searching_tells_Hal_what_he_said_at_six_the_log_keeps_it_and_the_key_opens_only_the_locker_under_the_eye()
    {
        Open(Scene, "FromHalRoom");
        RunUntil(() => !Exploring, "the arrival", 60);
        TalkThrough();
        Assert.Equal(LobbyExternalMethods.FindObject, head?.value);

        FindAndMeetMarimo();
        Assert.True(Flags.getBoolValue(STORY_MARIMO_FIRST));
        Assert.False(At("Tank/Key").ActiveSelf);

        WalkTo("EscalatorFoot");
        Search("EscalatorFoot");
        TalkThrough();
        Assert.True(HalAt.Y < Landing - 20f, "The escalator carried Hal before the lockers were opened.");

        OpenTheRightLocker();
        Assert.True(Flags.getBoolValue(GIMICK_LOCKER_L));
        Assert.True(Flags.getBoolValue(STORY_LOCKERKEY_USED));
        Assert.True(Flags.getBoolValue(MEMORY_HAS_YELLOW_BUCKET));
        Assert.False(Flags.getBoolValue(ITEM_HAS_LOCKERKEY));
        Assert.True(At("LockerRight/Open").ActiveSelf);
        FinishStep(Key.E, RequestLockPatternID.MEMORY);
        FinishStep(Key.M, RequestLockPatternID.MEMORY_PREVIEW);
        Assert.Null(head);
        BackToSearch();

        WalkTo("EscalatorFoot");
        Search("EscalatorFoot");
        TalkThrough();
        Assert.Equal(Landing, HalAt.Y, 1.5f);
        Assert.True(At("Escalator/Bottom").ActiveSelf && At("Escalator/Top").ActiveSelf);

        WalkTo("EscalatorTop");
        Search("EscalatorTop");
        TalkThrough();
        Assert.True(HalAt.Y < Landing - 20f, "Hal did not come down the steps.");
        Assert.True(Hal.footCollider!.isGround);
        WalkTo("Bench");
        Search("Bench");
        TalkThrough();
    }

    [Fact]
    public void Leaving_after_Marimo_and_coming_back_finds_it_found_its_key_given_and_the_lockers_still_to_open()
    {
        Open(Scene, "FromHalRoom");
        TalkThrough();
        FindAndMeetMarimo();
        Open("Scenes/ApartmentScene", "FromHalRoom");

        Open(Scene, "FromHalRoom");
        Assert.True(Exploring, "coming back told the arrival again");
        Assert.False(At<NCDioramaScriptlet>("Tank").isHide());
        Assert.False(At("Tank/Key").ActiveSelf);
        Assert.Equal("Hint", Chosen("Tank/Talk"));

        OpenTheRightLocker();
        Assert.True(Flags.getBoolValue(MEMORY_HAS_YELLOW_BUCKET));
    }

    [Fact]
    public void Leaving_before_Marimo_is_found_sets_the_search_going_again_on_the_way_back()
    {
        Open(Scene, "FromHalRoom");
        TalkThrough();
        Open("Scenes/ApartmentScene", "FromHalRoom");
        // A tutorial outlives its scene; the one left unfinished is still at the head of the queue.
        Assert.Equal(LobbyExternalMethods.FindObject, head?.value);

        Open(Scene, "FromHalRoom");
        TalkThrough();
        FindAndMeetMarimo();
        Assert.True(Flags.getBoolValue(STORY_LOCKERKEY_FOUND));
    }

    public static TheoryData<SaveIDWithBoolValue[], bool, bool, bool> StartStates() => new()
    {
        // flags: Marimo hidden, the key in the tank, the locker open
        { [], true, true, false },
        { [HIDE_LOBBY_MARIMO], false, true, false },
        { [HIDE_LOBBY_MARIMO, STORY_MARIMO_FIRST, STORY_LOCKERKEY_FOUND], false, false, false },
        { [HIDE_LOBBY_MARIMO, STORY_MARIMO_FIRST, STORY_LOCKERKEY_FOUND, STORY_LOCKERKEY_USED], false, false, true },
    };

    [Theory]
    [MemberData(nameof(StartStates))]
    public void Coming_back_finds_Marimo_the_key_and_the_locker_where_the_story_left_them(
        SaveIDWithBoolValue[] flags, bool hidden, bool key, bool open)
    {
        Open(Scene, "FromStation", [STORY_BEEN_LOBBY, .. flags]);

        Assert.Equal(hidden, At<NCDioramaScriptlet>("Tank").isHide());
        Assert.Equal(key, At("Tank/Key").ActiveSelf);
        Assert.Equal(open, At("LockerRight/Open").ActiveSelf);
    }

    public static TheoryData<string, SaveIDWithBoolValue[], string?> Branches() => new()
    {
        { "Tank/Talk", [], "Meet" },
        { "Tank/Talk", [STORY_MARIMO_FIRST], "Hint" },
        { "Tank/Talk", [STORY_MARIMO_FIRST, STORY_LOCKERKEY_USED], "Goodbye" },
        { "EscalatorFoot/Ride", [], "NotYet" },
        { "EscalatorFoot/Ride", [STORY_LOCKERKEY_USED], "Go" },
        { "LockerRight/Look", [STORY_LOCKERKEY_USED], "Bucket" },
        { "Events/Arrive", [], "Again" },
        { "Events/Arrive", [HIDE_LOBBY_MARIMO], null },
    };

    [Theory]
    [MemberData(nameof(Branches))]
    public void Each_script_of_the_concourse_runs_the_branch_the_story_so_far_calls_for(
        string script, SaveIDWithBoolValue[] flags, string? branch)
    {
        Open(Scene, "FromStation", STORY_BEEN_LOBBY);
        foreach (var flag in flags)
            Flags.setBoolValue(flag, true);
        Assert.Equal(branch, Chosen(script));
    }

    void IChangeRequestCommandHandler.OnStartRequestCommand(RequestCommandSet firstRequestCommand) => head = firstRequestCommand;

    void IChangeRequestCommandHandler.OnChangeRequestCommand(RequestCommandSet nextRequestCommand) => head = nextRequestCommand;

    void IChangeRequestCommandHandler.OnFinishRequestCommand() => head = null;
}
