/*
 * Checks which comment each human side puts in its bubble for each occasion of a battle, and how
 * its fire presses are used up. Said clears the notices, runs the act and returns the bubble's
 * text, or null for silence; Act and Hurt from the base class call the side's battle callbacks
 * directly, so no battle is flown. Expected texts are looked up by key, so a change of wording
 * does not break the tests.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class UserPlayerTests : VoltaCommentTest
{
    /// <summary>What the side's bubble says after the act, or none when it says nothing; an earlier bubble is let go first.</summary>
    private string? Said(NotificationPost.NoticeType bubble, Action act)
    {
        Notices.Clear();
        RunFrames(BubbleFrames);
        act();
        // Counted before any frame runs, while a new notice still waits in the queue; the single
        // frame after it brings the text into the label.
        var waiting = Notices.WaitingCount(bubble);
        if (waiting == 0)
            return null;
        RunFrames(1);
        var label = bubble == NotificationPost.NoticeType.VOLTA_LEFT ? Notices.voltaLeftNotifyText : Notices.voltaRightNotifyText;
        return label!.Text;
    }

    private static string Text(string key) => LanguageDictionary.Instance!.GetText(key);

    /// <summary>
    /// The letter that closes the start, win and lose keys follows the level: 3 gives C, 8 gives H,
    /// 1 gives A. A null key means silence, and the paired rows mark where it ends: heal is silent
    /// at 1 and spoken at 2, clock silent at 4 and spoken at 5. Names that Act has no case for,
    /// such as Knife, are played as cards.
    /// </summary>
    public static TheoryData<int, string, string?> HalComments => new()
    {
        { 3, "start", "VOLTA_HALSTARTC_0000" },
        { 8, "win", "VOLTA_HALWINH_0000" },
        { 1, "lose", "VOLTA_HALLOSEA_0000" },
        { 1, "heal", null },
        { 2, "heal", "VOLTA_HAL_HEAL_0000" },
        { 1, "Knife", "VOLTA_HAL_UNKNOWN_SKILL_0000" },
        { 4, "Beam", "VOLTA_HAL_KNOWN_SKILL_0000" },
        { 5, "FiveWayShot", "VOLTA_HAL_FIVEWAY_0000" },
        { 8, "SimpleShot", null },
        { 4, "clock", null },
        { 5, "clock", "VOLTA_HAL_CLOCKUP_END_0000" },
        { 1, "stun", "VOLTA_HAL_STAN_0000" },
    };

    [Theory]
    [MemberData(nameof(HalComments))]
    public void Hal_words_his_comments_for_the_level_he_plays(int level, string occasion, string? key)
    {
        var hal = new UserPlayerA(level);
        var said = Said(NotificationPost.NoticeType.VOLTA_LEFT, () => Act(hal, occasion));
        Assert.Equal(key is null ? null : Text(key), said);
    }

    /// <summary>
    /// The start and lose keys end in G, the letter of level 7 in Hal's keys, though this side is
    /// given no level.
    /// </summary>
    public static TheoryData<string, string?> SecondPlayerComments => new()
    {
        { "start", "VOLTA_195STARTG_0000" },
        { "lose", "VOLTA_195LOSEG_0000" },
        { "heal", "VOLTA_195_HEAL_0000" },
        { "Knife2", "VOLTA_195_KNIFE2_0000" },
        { "SimpleShot", null },
        { "clock", "VOLTA_195_CLOCKUP_END_0000" },
    };

    [Theory]
    [MemberData(nameof(SecondPlayerComments))]
    public void The_second_player_speaks_with_195s_words_in_the_right_bubble(string occasion, string? key)
    {
        var second = new UserPlayerB();
        var said = Said(NotificationPost.NoticeType.VOLTA_RIGHT, () => Act(second, occasion));
        Assert.Equal(key is null ? null : Text(key), said);
    }

    [Fact]
    public void Each_damage_comment_comes_once_and_a_fall_straight_below_25_gives_only_that_one()
    {
        var hal = new UserPlayerA(2);
        var card = new SimpleShotCard();
        Assert.Equal(Text("VOLTA_HALB_60_0000"), Said(NotificationPost.NoticeType.VOLTA_LEFT, () => Hurt(hal, card, 59f)));
        Assert.Null(Said(NotificationPost.NoticeType.VOLTA_LEFT, () => Hurt(hal, card, 40f)));
        Assert.Equal(Text("VOLTA_HALB_25_0000"), Said(NotificationPost.NoticeType.VOLTA_LEFT, () => Hurt(hal, card, 24f)));
        Assert.Null(Said(NotificationPost.NoticeType.VOLTA_LEFT, () => Hurt(hal, card, 10f)));

        var other = new UserPlayerA(2);
        Assert.Equal(Text("VOLTA_HALB_25_0000"), Said(NotificationPost.NoticeType.VOLTA_LEFT, () => Hurt(other, card, 1f)));
        // At 30 the side is below 60 but not below 25. Silence here shows that the fall to 1 used
        // up the comment for 60 as well.
        Assert.Null(Said(NotificationPost.NoticeType.VOLTA_LEFT, () => Hurt(other, card, 30f)));
    }

    [Fact]
    public void OK_and_BACK_in_one_frame_fire_once_and_a_press_is_used_up_by_the_next_slot_update()
    {
        var hal = new UserPlayerA(1);
        var second = new UserPlayerB();
        hal.Request(InputRequestID.OK, false);
        hal.Request(InputRequestID.BACK, false);
        hal.Request(InputRequestID.OK_2P, false);
        second.Request(InputRequestID.OK, false);
        // OK and BACK came in together, yet the first update takes them as one press and leaves
        // nothing for the second. The second player's plain OK does not count for him; his BACK_2P
        // does.
        Assert.True(hal.IsUseSlot(null!));
        Assert.False(hal.IsUseSlot(null!));
        Assert.False(second.IsUseSlot(null!));
        second.Request(InputRequestID.BACK_2P, false);
        Assert.True(second.IsUseSlot(null!));
    }
}
