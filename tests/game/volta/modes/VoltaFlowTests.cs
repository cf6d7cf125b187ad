/*
 * Plays the mini-game from end to end through the host's keys and pads: a code and a deck by
 * keyboard, then a whole two-player battle on two pads and back to the title. Each step waits for
 * a lock pattern, a mode or a flag before the next input, because screens open over several frames
 * and keys sent too early may be dropped. The remaining test checks that the talk window draws
 * above the game's canvases.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class VoltaFlowTests : VoltaGameTest
{
    [Fact]
    public void By_keys_alone_a_code_unlocks_its_card_and_OK_opens_the_selection_where_a_deck_is_built()
    {
        OpenVolta();
        Assert.True(Screens.IsActive(RegisteredUIID.VOLTA_TITLE));
        foreach (var key in new[] { Key.Right, Key.Right, Key.Left, Key.Left, Key.Up, Key.Down, Key.Up, Key.Left })
            Tap(key);
        Assert.True(Flags.getBoolValue(SaveIDWithBoolValue.VOLTA_FIVESHOT));
        Assert.Equal(0, Title.command.Length);

        Tap(Key.Enter);
        WaitFor(() => InputReceptor.Instance!.GetLockPattern() == RequestLockPatternID.VOLTA_SELECT, "the selection's keys");
        Assert.Same(Select, Operator.currentGameMode);
        Assert.False(Screens.IsActive(RegisteredUIID.VOLTA_TITLE));
        Assert.True(Screens.IsActive(RegisteredUIID.VOLTA_SELECT_BUTTONS));

        // The carousel holds the plain shot and the unlocked five-way shot; the second card goes in after a turn.
        Tap(Key.Enter);
        Tap(Key.Right);
        Tap(Key.Enter);
        var deck = Select.deckA!;
        Assert.Equal(2, deck.Count);
        Assert.Equal("SimpleShot", deck.GetSlot(0)!.GetIconName());
        Assert.Equal("FiveWayShot", deck.GetSlot(1)!.GetIconName());
        var icons = Part<DeckSlotsUI>("Screens/Select/SideA").cardSlots;
        Assert.Equal(Assets.Load<VoltaResouce>("data/volta/icons")!.GetSprite("FiveWayShot"), icons[1].Sprite);
        // With these two cards in, the bar has to be 42 wide.
        Assert.Equal(6f * 7f, Part<TotalCostParamUI>("Screens/Select/SideA").costBar!.RectTransform.Size.X);
    }

    [Fact]
    public void The_talk_window_that_195_explains_the_title_and_the_decks_in_draws_over_every_screen_of_the_game()
    {
        OpenVolta();
        var talk = SceneObject.Find("TalkWindow")!.GetComponent<Canvas>()!;
        // The true takes in inactive canvases too, as most screens are closed while the title is
        // open. The check for an empty list keeps the loop from passing without comparing
        // anything.
        var screens = Volta.GetComponentsInChildren<Canvas>(true);
        Assert.NotEmpty(screens);
        foreach (var screen in screens)
            Assert.True(UI.DrawsAfter(talk, screen), $"{screen.SceneObject.Name} draws over the talk window.");
    }

    [Fact]
    public void Two_players_on_two_pads_build_their_decks_fight_to_the_end_and_the_right_pad_rumbles()
    {
        Flags.setBoolValue(SaveIDWithBoolValue.VOLTA_2PLAYERMODE, true);
        // The mode flag and both pads are in place, with a frame run, before the mini-game is
        // brought up.
        var left = Host.Input.PlugPad("Left Pad");
        var right = Host.Input.PlugPad("Right Pad");
        RunFrames(1);
        OpenVolta();
        Tap(left, PadButton.South);
        WaitFor(() => InputReceptor.Instance!.GetLockPattern() == RequestLockPatternID.VOLTA_SELECT, "the selection's keys");
        Assert.IsType<UserPlayerB>(Select.playerB);

        // One press more than the deck has slots, on each pad; after it both sides should be ready
        // and the battle is waited for.
        for (var i = 0; i < Deck.SLOT_COUNT + 1; i++)
        {
            Tap(left, PadButton.South);
            Tap(right, PadButton.South);
        }
        WaitFor(() => Battle.isPlaying, "the battle's start");
        Assert.Same(Battle, Operator.currentGameMode);
        Assert.True(Screens.IsActive(RegisteredUIID.VOLTA_BATTLE));

        // The left one holds its place and the right one drifts up and down; both press fire all the time.
        var hud = Part<PlayerParamUI>("Screens/Battle/HudB");
        var rumbled = false;
        for (var frame = 0; frame < 60 * 180 && !Battle.isGameSet; frame++)
        {
            // The stick changes sign every 60 frames: 0.3 for frames 0 to 59, -0.3 for 60 to 119,
            // and so on.
            Host.Input.MoveAxis(right, PadAxis.LeftY, frame / 60 % 2 == 0 ? 0.3f : -0.3f);
            // Pressed on frames 0, 4, 8 and released on 1, 5, 9. Buttons answer the release, so
            // one held down throughout would not keep firing.
            if (frame % 4 == 0)
            {
                Host.Input.Press(left, PadButton.South);
                Host.Input.Press(right, PadButton.South);
            }
            else if (frame % 4 == 1)
            {
                Host.Input.Release(left, PadButton.South);
                Host.Input.Release(right, PadButton.South);
            }
            RunFrames(1);
            // Sampled each frame and kept, since a rumble may be long over when the battle ends.
            rumbled |= Host.Input.RumbleOf(right).Low > 0f;
        }
        Assert.True(Battle.isGameSet, $"Two minutes of fire did not end the battle: {Select.playerA!.hp} to {Select.playerB!.hp}, deck {Select.deckA!.Count}, shots {Battle.shots.Count}.");
        Assert.True(rumbled, "The right pad never rumbled.");
        // The gauge moves towards its target over several frames, so it is compared only after it
        // has caught up.
        WaitFor(() => hud.hpGauge == hud.targetHp, "the gauge to settle");
        Assert.Equal(Select.playerB!.hp, hud.targetHp);
        // Counts on a single winner: blue is the left side, and otherwise the right side's winning
        // screen must be open.
        var won = Battle.IsWinner(TeamColor.BLUE) ? RegisteredUIID.VOLTA_LEFT_WIN : RegisteredUIID.VOLTA_RIGHT_WIN;
        Assert.True(Screens.IsActive(won));

        WaitFor(() => Operator.currentGameMode == Title, "the return to the title", 60 * 7);
        WaitFor(() => InputReceptor.Instance!.GetLockPattern() == RequestLockPatternID.VOLTA_TITLE, "the title's keys");
        Assert.Empty(Battle.shots);
        Assert.Empty(Battle.items);
    }
}
