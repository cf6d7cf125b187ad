/*
 * Checks which line the computer opponent puts into the right bubble for an occasion, and that it
 * stays silent where none is expected. Said empties the bubble, performs the act and reads what
 * was posted, while Text turns a key into the words expected. The tests compare the two, so they
 * follow the dictionary and hold no wording themselves. One further test checks that damage to the
 * computer reaches the pad as rumble.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>What 195 says in the right bubble as the computer opponent, level by level.</summary>
public sealed class CPUCommentTests : VoltaCommentTest
{
    /// <summary>
    /// Level, occasion and text key; a null key means that the level must say nothing. One occasion
    /// can differ by level: Beam gives silence at 2 and separate keys at 5 and 8.
    /// </summary>
    public static TheoryData<int, string, string?> Comments => new()
    {
        { 1, "start", "VOLTA_195STARTA_0000" },
        { 4, "win", "VOLTA_195WIND_0000" },
        { 8, "lose", "VOLTA_195LOSEH_0000" },
        { 1, "Knife", "VOLTA_195_UNKNOWN_SKILL_0000" },
        { 2, "Beam", null },
        { 3, "ClockUp", "VOLTA_195_KNOWN_SKILL_0000" },
        { 3, "Knife2", null },
        { 4, "Knife2", "VOLTA_195_KNOWN_SKILL_0000" },
        { 5, "Beam", "VOLTA_HAL_BEAM_START_0000" },
        { 6, "TwoCharge", "VOLTA_195_TWOCHARGE_0000" },
        { 7, "Knife2", "VOLTA_195_KNIFE2_0000" },
        { 8, "Beam", "VOLTA_HAL_BEAM_0000" },
        { 8, "SimpleShot", null },
        { 2, "stun", null },
        { 3, "stun", "VOLTA_195_STAN_0000" },
        { 4, "heal", null },
        { 5, "heal", "VOLTA_195_HEAL_0000" },
        { 4, "clock", null },
        { 8, "clock", "VOLTA_195_CLOCKUP_END_0000" },
    };

    [Theory]
    [MemberData(nameof(Comments))]
    public void Each_level_comments_in_its_own_words_and_is_silent_where_it_has_none(int level, string occasion, string? key)
    {
        var cpu = SlotSelectMode.GetCPU(level)!;
        Assert.Equal(key is null ? null : Text(key), Said(() => Act(cpu, occasion)));
    }

    [Fact]
    public void A_damage_comment_comes_once_strictly_below_its_mark_and_a_fall_below_25_passes_over_the_other()
    {
        var cpu = SlotSelectMode.GetCPU(6)!;
        var card = new SimpleShotCard();
        // The marks are 60 and 25, and a value equal to a mark stays silent: 60 says nothing and
        // 59 speaks; 40 is below a mark already used; 25 says nothing and 24 speaks.
        Assert.Null(Said(() => Hurt(cpu, card, 60f)));
        Assert.Equal(Text("VOLTA_195F_60_0000"), Said(() => Hurt(cpu, card, 59f)));
        Assert.Null(Said(() => Hurt(cpu, card, 40f)));
        Assert.Null(Said(() => Hurt(cpu, card, 25f)));
        Assert.Equal(Text("VOLTA_195F_25_0000"), Said(() => Hurt(cpu, card, 24f)));
        Assert.Null(Said(() => Hurt(cpu, card, 5f)));

        var other = SlotSelectMode.GetCPU(2)!;
        // Falling straight to 10 gives only the line for 25. The later 50 is below 60 yet silent,
        // so the higher mark was used up with it.
        Assert.Equal(Text("VOLTA_195B_25_0000"), Said(() => Hurt(other, card, 10f)));
        Assert.Null(Said(() => Hurt(other, card, 50f)));
    }

    [Fact]
    public void A_hit_on_the_computer_rumbles_the_first_pad()
    {
        var pad = Host.Input.PlugPad("Pad");
        // A frame passes after plugging in the pad, before the hit that should make it rumble.
        RunFrames(1);
        var cpu = SlotSelectMode.GetCPU(1)!;
        cpu.OnDamage(new SimpleShotCard());
        RunFrames(2);
        Assert.True(Host.Input.RumbleOf(pad).Low > 0f);
    }

    /// <summary>What the right bubble says after the act, or none; an earlier bubble is let go first.</summary>
    private string? Said(Action act)
    {
        // Both the clearing and the wait are needed, or an earlier bubble could be taken for the
        // answer to this act.
        Notices.Clear();
        RunFrames(BubbleFrames);
        act();
        if (Notices.WaitingCount(NotificationPost.NoticeType.VOLTA_RIGHT) == 0)
            return null;
        // The notice is still waiting at this point; one frame brings it into the bubble, where
        // its icon and text can be read.
        RunFrames(1);
        Assert.Same(Notices.GetIcon(OpponentVoice.Icon), Notices.voltaRightIcon!.Sprite);
        return Notices.voltaRightNotifyText!.Text;
    }

    private static string Text(string key)
    {
        var text = LanguageDictionary.Instance!.GetText(key);
        // An empty text, or the key handed back, counts as missing, so a gap in the dictionary
        // cannot pass as a match.
        Assert.False(string.IsNullOrEmpty(text) || text == key, $"The key {key} has no text.");
        return text;
    }
}
