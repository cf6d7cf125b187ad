/*
 * Checks the rules that tie the modes together: how the saved flags choose the opponent's level,
 * what two-player mode gives each side, and the order in which the operator switches modes and
 * lets them go. ChooseLevel reads only the flags, so its test never opens the mini-game. The
 * others call OpenVolta first and look at the operator, its modes and the screen controller
 * between frames.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class VoltaModesTests : VoltaGameTest
{
    /// <summary>
    /// A level needs its own UPDATE flag and the win before it: UPDATE_C with WIN_B gives 3. For
    /// level 2 the flag before it is SUBEVENT_VOLTA_PLAY. In the row for 7, UPDATE_C has no WIN_B
    /// and changes nothing; in the row for 8, WIN_H adds nothing. Half a pair, like WIN_G alone,
    /// leaves level 1.
    /// </summary>
    public static TheoryData<SaveIDWithBoolValue[], int> Levels => new()
    {
        { [], 1 },
        { [SaveIDWithBoolValue.SUBEVENT_VOLTA_UPDATE_B], 1 },
        { [SaveIDWithBoolValue.SUBEVENT_VOLTA_UPDATE_B, SaveIDWithBoolValue.SUBEVENT_VOLTA_PLAY], 2 },
        { [SaveIDWithBoolValue.SUBEVENT_VOLTA_UPDATE_C, SaveIDWithBoolValue.SUBEVENT_VOLTA_WIN_B], 3 },
        { [SaveIDWithBoolValue.SUBEVENT_VOLTA_UPDATE_G, SaveIDWithBoolValue.SUBEVENT_VOLTA_WIN_F, SaveIDWithBoolValue.SUBEVENT_VOLTA_UPDATE_C], 7 },
        { [SaveIDWithBoolValue.SUBEVENT_VOLTA_UPDATE_H, SaveIDWithBoolValue.SUBEVENT_VOLTA_WIN_G, SaveIDWithBoolValue.SUBEVENT_VOLTA_WIN_H], 8 },
        { [SaveIDWithBoolValue.SUBEVENT_VOLTA_WIN_G], 1 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_opponent_is_the_highest_level_whose_update_and_the_win_before_it_are_both_saved(
        SaveIDWithBoolValue[] saved, int level)
    {
        foreach (var flag in saved)
            Flags.setBoolValue(flag, true);
        Assert.Equal(level, SlotSelectMode.ChooseLevel());
    }

    [Fact]
    public void In_two_player_mode_Hal_comments_as_against_level_7_while_his_builder_greets_the_chosen_level()
    {
        Flags.setBoolValue(SaveIDWithBoolValue.VOLTA_2PLAYERMODE, true);
        Flags.setBoolValue(SaveIDWithBoolValue.SUBEVENT_VOLTA_UPDATE_C, true);
        Flags.setBoolValue(SaveIDWithBoolValue.SUBEVENT_VOLTA_WIN_B, true);
        OpenVolta();
        Tap(Key.Enter);
        WaitFor(() => Select.isSetup, "the selection's builders");
        // The saved pair for C chooses level 3, which the builder keeps, while Hal's side is given
        // 7 whatever the flags say.
        Assert.Equal(7, ((UserPlayerA)Select.playerA!).enemyLevel);
        Assert.Equal(3, ((PlayerSlotSelectorA)Select.slotSelectorA!).enemyLevel);
        Assert.IsType<PlayerSlotSelectorB>(Select.slotSelectorB);
        Assert.Equal(TeamColor.BLUE, Select.playerA!.GetColor());
        Assert.Equal(TeamColor.RED, Select.playerB!.GetColor());
        // The decks are still empty when the sides get them, so their shots fly at the speed of no cost.
        Assert.Equal(1.5f, Select.playerA.shotSpeed);
        Assert.Equal(1.5f, Select.playerB.shotSpeed);
        Assert.True(Input.GetPlayer(1).IsPlaying);
        Assert.Equal(2, ControllerMappingCenter.Instance!.maxPlayer);
    }

    [Fact]
    public void The_title_starts_on_the_first_frame_and_a_switch_finishes_the_old_mode_before_the_new_one_starts()
    {
        OpenVolta();
        Assert.Same(Title, Operator.currentGameMode);
        Assert.True(Screens.IsActive(RegisteredUIID.VOLTA_TITLE));
        Tap(Key.Enter);
        // The tap's two frames are enough for the mode to change but not for the screens, which
        // are looked at midway.
        Assert.Same(Select, Operator.currentGameMode);
        // The selection was handed the title's screen to close, and opens once that has closed.
        Assert.Equal(RegisteredUIID.VOLTA_TITLE, Screens.transitionUIID);
        Assert.Equal(RegisteredUIID.VOLTA_SELECT, Screens.nextUIID);
        WaitFor(() => Screens.IsActive(RegisteredUIID.VOLTA_SELECT), "the selection to open");
    }

    [Fact]
    public void Destroying_the_operator_lets_its_modes_go_from_the_screen_notices()
    {
        OpenVolta();
        // Held here because the title must still be examined after its operator is destroyed.
        var title = Title;
        EngineObject.Destroy(Volta);
        RunFrames(1);
        // The letter is a marker: the notice sent by hand below would empty the buffer if the
        // title were still subscribed.
        title.command.Append('U');
        // A title still listening would clear its letters as its screen opens.
        Screens.NoticeStartOnEnabledUIID(RegisteredUIID.VOLTA_TITLE);
        Assert.Equal("U", title.command.ToString());
    }
}
