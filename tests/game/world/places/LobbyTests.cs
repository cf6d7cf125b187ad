/*
 * Plays the lobby through LobbyPlay in two kinds of test. The facts walk Hal through the search
 * for Marimo, the locker and the escalator, and they leave the scene and load it again to see what
 * the flags carry over. The theories skip the play: they set story flags directly, then read
 * either the state of the objects or the branch a script would choose. Flags outlive a scene load,
 * so a second Open within one test continues the same story.
 */
using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

/// <summary>The concourse played by keys alone, on its own ground and with its own events.</summary>
public sealed class LobbyTests : PlaceTest
{
    private const string Scene = "Scenes/LobbyScene";
    /// <summary>
    /// Height of the escalator's landing. Hal counts as down on the concourse when he is below
    /// Landing - 20, that is -48, and as carried up when he is within 1.5 of -28.
    /// </summary>
    private const float Landing = -28f;

    private readonly LobbyPlay play;

    public LobbyTests() => play = new LobbyPlay(new HeadlessPlayMachine(Host), At, RunUntil);

    [Fact]
    public void Marimo_found_by_searching_tells_Hal_what_he_said_at_six_the_log_keeps_it_and_the_key_opens_only_the_locker_under_the_eye()
    {
        Open(Scene, "FromHalRoom");
        RunUntil(() => !LobbyPlay.Exploring, "the arrival", 60);
        play.TalkThrough();
        Assert.Equal(LobbyExternalMethods.FindObject, play.Head?.value);

        play.FindAndMeetMarimo();
        Assert.True(Flags.getBoolValue(STORY_MARIMO_FIRST));
        Assert.False(At("Tank/Key").ActiveSelf);

        play.WalkTo("EscalatorFoot");
        play.Search("EscalatorFoot");
        play.TalkThrough();
        // Searching the foot must leave Hal below while STORY_LOCKERKEY_USED is unset; the same
        // search after the locker is opened carries him up.
        Assert.True(HalAt.Y < Landing - 20f, "The escalator carried Hal before the lockers were opened.");

        play.OpenTheRightLocker();
        Assert.True(Flags.getBoolValue(GIMICK_LOCKER_L));
        Assert.True(Flags.getBoolValue(STORY_LOCKERKEY_USED));
        Assert.False(Flags.getBoolValue(ITEM_HAS_LOCKERKEY));
        play.FinishStep(Key.E, RequestLockPatternID.MEMORY);
        play.FinishStep(Key.M, RequestLockPatternID.MEMORY_PREVIEW);
        Assert.Null(play.Head);
        play.BackToSearch();

        play.WalkTo("EscalatorFoot");
        play.Search("EscalatorFoot");
        // The step is fetched before the ride because being its child is the sign that Hal is
        // carried; once the talk is through he must have another parent, or none.
        var step = At("Escalator/Moving").Transform;
        RunUntil(() => Hal.Transform.Parent == step, "Hal to ride the moving step", 300);
        play.TalkThrough();
        Assert.Equal(Landing, HalAt.Y, 1.5f);
        Assert.NotEqual(step, Hal.Transform.Parent);
        Assert.True(At("Escalator/Bottom").ActiveSelf && At("Escalator/Top").ActiveSelf);

        play.WalkTo("EscalatorTop");
        play.Search("EscalatorTop");
        play.TalkThrough();
        Assert.True(HalAt.Y < Landing - 20f, "Hal did not come down the steps.");
        Assert.True(Hal.footCollider!.isGround);
        play.WalkTo("Bench");
        play.Search("Bench");
        play.TalkThrough();
    }

    [Fact]
    public void Leaving_after_Marimo_and_coming_back_finds_it_found_its_key_given_and_the_lockers_still_to_open()
    {
        Open(Scene, "FromHalRoom");
        play.TalkThrough();
        play.FindAndMeetMarimo();
        Open("Scenes/ApartmentScene", "FromHalRoom");

        Open(Scene, "FromHalRoom");
        Assert.True(LobbyPlay.Exploring, "coming back told the arrival again");
        Assert.False(At<NCDioramaScriptlet>("Tank").isHide());
        Assert.False(At("Tank/Key").ActiveSelf);
        // "Hint" needs STORY_MARIMO_FIRST set and STORY_LOCKERKEY_USED still unset, so it proves
        // both flags came through the two loads.
        Assert.Equal("Hint", Chosen("Tank/Talk"));

        play.OpenTheRightLocker();
    }

    [Fact]
    public void Leaving_before_Marimo_is_found_sets_the_search_going_again_on_the_way_back()
    {
        Open(Scene, "FromHalRoom");
        play.TalkThrough();
        Assert.Equal(LobbyExternalMethods.FindObject, play.Head?.value);
        // Out by the door to the room: the search for what hides stays behind, so its band is not over the room.
        Host.Input.Press(Key.Left);
        RunUntil(() => Scenes.ActiveScene.Name == "HalRoomScene", "the room", 900);
        Host.Input.Release(Key.Left);
        Assert.Null(play.Head);

        // HIDE_LOBBY_MARIMO is still unset, so the arrival has a branch to run again and brings
        // FindObject back.
        Open(Scene, "FromHalRoom");
        play.TalkThrough();
        Assert.Equal(LobbyExternalMethods.FindObject, play.Head?.value);
        play.FindAndMeetMarimo();
        Assert.True(Flags.getBoolValue(STORY_LOCKERKEY_FOUND));
    }

    /// <summary>
    /// A set HIDE_LOBBY_MARIMO means Marimo is no longer hidden. The key follows
    /// STORY_LOCKERKEY_FOUND instead, so in the second row Marimo shows while the key is still in
    /// the tank.
    /// </summary>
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
        // The flags go in before the load, so the objects come up already in the state the story
        // left.
        Open(Scene, "FromStation", [STORY_BEEN_LOBBY, .. flags]);

        Assert.Equal(hidden, At<NCDioramaScriptlet>("Tank").isHide());
        Assert.Equal(key, At("Tank/Key").ActiveSelf);
        Assert.Equal(open, At("LockerRight/Open").ActiveSelf);
    }

    /// <summary>
    /// A null branch means the script's Init finds nothing to run. Where two flags are set the
    /// later stage wins: a used key turns "Hint" into "Goodbye".
    /// </summary>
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
        // Set after the load, unlike the start states: Chosen calls Init at that moment, so the
        // choice follows the flags as they stand then.
        foreach (var flag in flags)
            Flags.setBoolValue(flag, true);
        Assert.Equal(branch, Chosen(script));
    }
}
