/*
 * Plays one whole match through the keyboard, from the title to the deck selection, the battle and
 * back to the title. Two save flags choose the opponent, and the test then follows the same CPU
 * player and its deck builder from the selection screen into the battle. Each wait has a frame
 * limit, so a stalled stage fails under its own name.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>The computer opponent met through the mini-game itself: chosen by the save, building on screen, fighting.</summary>
public sealed class CPUSelectionTests : VoltaGameTest
{
    [Fact]
    public void The_opponent_of_the_saved_level_greets_builds_its_plan_once_the_screen_is_open_and_beats_a_player_who_sits_still()
    {
        Flags.setBoolValue(SaveIDWithBoolValue.SUBEVENT_VOLTA_UPDATE_C, true);
        Flags.setBoolValue(SaveIDWithBoolValue.SUBEVENT_VOLTA_WIN_B, true);
        OpenVolta();
        Tap(Key.Enter);
        Assert.Same(Select, Operator.currentGameMode);
        Assert.IsType<CPUPlayerLevel3>(Select.playerB);
        var builder = Assert.IsType<Level3ASlotSelector>(Select.slotSelectorB);
        // Until setup is done the builder must leave its deck empty, so the count is checked
        // before every frame.
        while (!Select.isSetup)
        {
            Assert.Equal(0, Select.deckB!.Count);
            RunFrames(1);
        }
        RunFrames(1);
        Assert.Equal(LanguageDictionary.Instance!.GetText("VOLTA_195_SELECTC_0000"), NotificationPost.Instance!.voltaRightNotifyText!.Text);

        // The first presses fill the player's slots and the one extra press confirms the deck.
        for (var i = 0; i < Deck.SLOT_COUNT + 1; i++)
            Tap(Key.Enter);
        WaitFor(() => Battle.isPlaying, "the battle's start", 60 * 10);
        Assert.True(builder.isReady);
        Assert.Same(Select.playerB, Battle.players[1]);
        var deck = Battle.players[1].deck;
        Assert.Equal(string.Join(" ", builder.iconNames), string.Join(" ", Enumerable.Range(0, 5).Select(i => deck.GetSlot(i)!.GetIconName())));

        WaitFor(() => Battle.isGameSet, "the game set", 60 * 240);
        Assert.True(Battle.IsWinner(TeamColor.RED));
        Assert.True(Screens.IsActive(RegisteredUIID.VOLTA_RIGHT_WIN));
        WaitFor(() => Operator.currentGameMode == Title, "the return to the title", 60 * 7);
        // Shots and items must not outlive the battle, or they would stand in the next one.
        Assert.Empty(Battle.shots);
        Assert.Empty(Battle.items);
    }
}
