/*
 * Plays the mini-game inside its real scene, where the story's events run as well. VoltaKeys does
 * the tapping and waiting and finds the operator in the loaded scene. Open saves the flags, loads
 * the scene and pages through any talk until the title takes keys; from there Run fires one of the
 * title's events by name, and ToBattle goes on through the selection into a battle. The tests then
 * check the flags and screens that follow a win, a double defeat and a first visit.
 */
using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

public sealed class VoltaSceneTests : EngineTest
{
    private readonly VoltaKeys keys;

    public VoltaSceneTests()
    {
        keys = new VoltaKeys(Host);
    }

    private static VoltaOperator Operator => VoltaKeys.Operator;

    private static NoSceneSaveData Flags => NoSceneSaveData.Instance!;

    private static SlotSelectMode Select => VoltaKeys.Select;

    private static BattleFieldMode Battle => VoltaKeys.Battle;

    private static TitleMode Title => VoltaKeys.Title;

    /// <summary>
    /// Comes to the television's scene as the room's event brings Hal there, with 195's first words already
    /// heard, and waits for the title.
    /// </summary>
    private void Open(params SaveIDWithBoolValue[] flags)
    {
        NightRoad.Open(() => RunFrames(1));
        // The flags are saved before the scene loads, so that its events already find them when
        // they start.
        Flags.setBoolValue(SUBEVENT_VOLTA_PLAYED, true);
        foreach (var flag in flags)
            Flags.setBoolValue(flag, true);
        Flags.setStringValue(SaveIDWithStringValue.NEXT_STARTPOINT_TAG, "FromHalRoom");
        Flags.setBoolValue(SCENE_CHANGING, true);
        Scenes.Load("Scenes/VoltaScene");
        RunFrames(3);
        keys.WaitForKeys(RequestLockPatternID.VOLTA_TITLE, VoltaKeys.PageKey);
    }

    private void Run(string name)
    {
        var script = Title.GetEvent(name)!;
        Assert.True(script.CheckAllFlag());
        script.Trigger();
        // Both are checked, because a script that is triggered but not yet alive would otherwise
        // count as ended.
        Host.RunUntil(() => !script.alive && !script.trigger, 300, $"the event {name} to end");
    }

    public static TheoryData<int, SaveIDWithBoolValue> Wins => new()
    {
        { 1, VOLTA_TRACE }, { 2, VOLTA_THREEWAY }, { 3, VOLTA_SHIFTSET }, { 4, VOLTA_DELAYSHOT },
        { 5, VOLTA_TWOCHARGE }, { 6, VOLTA_LIGHTING }, { 7, VOLTA_BACKSHIFT },
    };

    /// <summary>
    /// Indexed by level less one: Reached[2] holds WIN_B and UPDATE_C and gives level 3. Each row
    /// names only its own pair, since the choice of level does not ask for the earlier ones. Keep
    /// the rows in level order.
    /// </summary>
    private static readonly SaveIDWithBoolValue[][] Reached =
    [
        [],
        [SUBEVENT_VOLTA_PLAY, SUBEVENT_VOLTA_UPDATE_B],
        [SUBEVENT_VOLTA_WIN_B, SUBEVENT_VOLTA_UPDATE_C],
        [SUBEVENT_VOLTA_WIN_C, SUBEVENT_VOLTA_UPDATE_D],
        [SUBEVENT_VOLTA_WIN_D, SUBEVENT_VOLTA_UPDATE_E],
        [SUBEVENT_VOLTA_WIN_E, SUBEVENT_VOLTA_UPDATE_F],
        [SUBEVENT_VOLTA_WIN_F, SUBEVENT_VOLTA_UPDATE_G],
        [SUBEVENT_VOLTA_WIN_G, SUBEVENT_VOLTA_UPDATE_H],
    ];

    [Theory]
    [MemberData(nameof(Wins))]
    public void A_win_opens_the_next_opponent_and_hands_out_its_card(int level, SaveIDWithBoolValue card)
    {
        Open(Reached[level - 1]);
        Assert.Equal(level, SlotSelectMode.ChooseLevel());
        // The event is fired without a battle. For level 3 it must save what raises the choice to
        // 4 and unlock VOLTA_SHIFTSET.
        Run("Win");
        Assert.Equal(level + 1, SlotSelectMode.ChooseLevel());
        Assert.True(Flags.getBoolValue(card));
    }

    [Fact]
    public void When_both_sides_fall_together_both_losing_screens_open_and_the_lost_game_counts_as_played()
    {
        Open();
        ToBattle();
        // Both are set with no frame between them, so the battle finds both sides fallen at the
        // same check.
        Select.playerA!.hp = 0f;
        Select.playerB!.hp = 0f;
        Host.RunUntil(() => Battle.isGameSet, 10, "the game set");
        var screens = DCScriptletController.Instance!;
        Assert.True(screens.IsActive(RegisteredUIID.VOLTA_LEFT_LOSE) && screens.IsActive(RegisteredUIID.VOLTA_RIGHT_LOSE));
        Assert.False(screens.IsActive(RegisteredUIID.VOLTA_LEFT_WIN) || screens.IsActive(RegisteredUIID.VOLTA_RIGHT_WIN));
        Host.RunUntil(() => Operator.currentGameMode == Title, 60 * 7, "the return to the title");
        Assert.True(Flags.getBoolValue(SUBEVENT_VOLTA_PLAY));
        // Without this flag the game stays at level 1, even though it now counts as played.
        Assert.False(Flags.getBoolValue(SUBEVENT_VOLTA_UPDATE_B));
    }

    [Fact]
    public void On_the_first_visit_the_selection_s_bubbles_have_had_their_say_before_195_explains_the_deck()
    {
        // The steps of Open are repeated here because Open marks 195's first words as heard, and
        // this test needs them unheard.
        NightRoad.Open(() => RunFrames(1));
        Flags.setStringValue(SaveIDWithStringValue.NEXT_STARTPOINT_TAG, "FromHalRoom");
        Flags.setBoolValue(SCENE_CHANGING, true);
        Scenes.Load("Scenes/VoltaScene");
        RunFrames(3);
        keys.WaitForKeys(RequestLockPatternID.VOLTA_TITLE, VoltaKeys.PageKey);
        keys.Tap(Key.Enter);
        var screens = DCScriptletController.Instance!;
        var pages = 0;
        Host.RunUntil(() =>
        {
            // Outside the text box the wait ends only in the selection, after some talk has been
            // seen and with no event alive; without the count it could end before the talk began.
            // The count is of checks made while the box has the keys, not of pages, and every
            // twentieth one taps the page key.
            if (InputReceptor.Instance!.GetLockPattern() != RequestLockPatternID.TEXTBOX)
                return Operator.currentGameMode == Select && pages > 0 && EventSequenser.Instance!.GetAliveCount(true) == 0;
            Assert.False(screens.IsActive(RegisteredUIID.NOTICE_LEFT) || screens.IsActive(RegisteredUIID.NOTICE_RIGHT),
                "A bubble stands over 195's words on the deck.");
            if (++pages % 20 == 0)
                keys.Tap(VoltaKeys.PageKey);
            return false;
        }, 60 * 20, "195's words on the deck");
    }

    /// <summary>From the title to the battle's first playing frame with a deck of five plain shots.</summary>
    private void ToBattle()
    {
        keys.Tap(Key.Enter);
        keys.WaitForKeys(RequestLockPatternID.VOLTA_SELECT, VoltaKeys.PageKey);
        // The first card stays selected because no arrow is tapped; the presses fill the slots and
        // one more follows.
        for (var i = 0; i <= Deck.SLOT_COUNT; i++)
            keys.Tap(Key.Enter);
        Host.RunUntil(() => Battle.isPlaying, 60 * 20, "the battle's start");
    }
}
