/*
 * Drives the mini-game's title with simulated keys and checks its letter codes, its line of text
 * and the way on to the selection. The tests save any flags they need, call OpenVolta, which
 * returns once the title takes keys, then tap and read Title.command, the buffer of typed letters.
 * One test hands requests straight to the title to check what it refuses by itself.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class TitleModeTests : VoltaGameTest
{
    private static readonly Dictionary<char, Key> Keys = new() { ['U'] = Key.Up, ['D'] = Key.Down, ['L'] = Key.Left, ['R'] = Key.Right };

    private void Spell(string letters)
    {
        foreach (var letter in letters)
            Tap(Keys[letter]);
    }

    public static TheoryData<string, SaveIDWithBoolValue> Codes => new()
    {
        { "RRLLUDUL", SaveIDWithBoolValue.VOLTA_FIVESHOT },
        { "DDRRULLU", SaveIDWithBoolValue.VOLTA_CLOCKUP },
        { "ULLDDRUL", SaveIDWithBoolValue.VOLTA_KNIFE },
        { "RDDLUURL", SaveIDWithBoolValue.VOLTA_FOURCHARGE },
        { "LLUURDDR", SaveIDWithBoolValue.VOLTA_BEAM },
        { "UDRLLURD", SaveIDWithBoolValue.VOLTA_KNIFE2 },
    };

    [Theory]
    [MemberData(nameof(Codes))]
    public void Each_code_unlocks_its_card_on_its_eighth_letter_even_after_other_letters(string code, SaveIDWithBoolValue card)
    {
        OpenVolta();
        // For the first code this types UURRLLUDU, nine letters, so a match counted from the first
        // letter typed would miss; only the last L may complete it.
        Spell("UU" + code[..7]);
        Assert.False(Flags.getBoolValue(card));
        Spell(code[7..]);
        Assert.True(Flags.getBoolValue(card));
        Assert.Equal(0, Title.command.Length);
        // After the last tap's two frames the notice may still be queued or already be on screen,
        // so the two are added to make one.
        Assert.Equal(1, NotificationPost.Instance!.WaitingCount(NotificationPost.NoticeType.GAME)
            + (Screens.IsActive(RegisteredUIID.NOTICE_TEXT) ? 1 : 0));
    }

    [Theory]
    [InlineData(false, "A card battle against 195")]
    [InlineData(true, "A card battle for two")]
    public void The_title_s_line_says_whom_the_game_is_played_with(bool twoPlayers, string line)
    {
        Flags.setBoolValue(SaveIDWithBoolValue.VOLTA_2PLAYERMODE, twoPlayers);
        OpenVolta();
        Assert.Equal(line, Part<UIText>("Screens/Title/Panel/Line").Text);
    }

    [Fact]
    public void A_code_already_unlocked_is_no_match_and_EXIT_drops_the_oldest_letter_without_adding_one()
    {
        Flags.setBoolValue(SaveIDWithBoolValue.VOLTA_BEAM, true);
        OpenVolta();
        Spell("LLUURDDR");
        Assert.Equal("LLUURDDR", Title.command.ToString());
        Tap(Key.Tab);
        Assert.Equal("LUURDDR", Title.command.ToString());
        // Seven letters are left over, so the match has to be made on the latest eight of fifteen.
        Spell("UDRLLURD");
        Assert.True(Flags.getBoolValue(SaveIDWithBoolValue.VOLTA_KNIFE2));
    }

    [Fact]
    public void After_OK_the_title_drops_every_key_and_opens_the_selection_only_once_its_screen_has_closed()
    {
        OpenVolta();
        Tap(Key.Enter);
        Assert.True(Title.isNext || Operator.currentGameMode == Select);
        // This key falls in the gap where the mode is already the selection but the selection's
        // screen is not yet open; it must not land in the title's letters.
        Tap(Key.Up);
        Assert.Equal(0, Title.command.Length);
        Assert.Same(Select, Operator.currentGameMode);
        Assert.False(Screens.IsActive(RegisteredUIID.VOLTA_SELECT));
        WaitFor(() => Screens.IsActive(RegisteredUIID.VOLTA_SELECT), "the selection to open");
        Assert.False(Screens.IsActive(RegisteredUIID.VOLTA_TITLE));
    }

    [Fact]
    public void Keys_under_another_lock_pattern_are_dropped_and_the_way_back_opens_only_after_a_first_game()
    {
        OpenVolta();
        Assert.False(Screens.IsActive(RegisteredUIID.VOLTA_TITLE_BACK));
        InputReceptor.Instance!.ChangeLockPattern(RequestLockPatternID.SEARCH);
        // Called directly rather than tapped, so it is the title itself that must turn the
        // requests down.
        Title.Request(InputRequestID.UP, false);
        Title.Request(InputRequestID.OK, false);
        Assert.Equal(0, Title.command.Length);
        Assert.False(Title.isNext);

        Flags.setBoolValue(SaveIDWithBoolValue.SUBEVENT_VOLTA_PLAY, true);
        // The flag changed while the title stood open, so the screen is closed and opened again,
        // and the hint is expected with the new opening.
        Screens.ChangeActive(RegisteredUIID.VOLTA_TITLE, false);
        RunFrames(30);
        Screens.ChangeActive(RegisteredUIID.VOLTA_TITLE, true);
        WaitFor(() => Screens.IsActive(RegisteredUIID.VOLTA_TITLE_BACK), "the way back's hint");
    }
}
