/*
 * Supplies the first pad's input and Hal's lines to the shared logic of UserPlayer. The opponent's
 * level, fixed at construction, picks the letter in the start, win, lose and damage keys, and
 * decides how much Hal says about skills, healing and the end of clock-up. Fire requests are heard
 * only between OnBattleStart and OnBattleFinish, which add and remove the handlers.
 */
namespace Lamplight.Game;

/// <summary>The first player's side, with Hal's comments in the left bubble, worded for the opponent's level.</summary>
public sealed class UserPlayerA(int enemyLevel) : UserPlayer
{
    private const int KnowsSkillsFrom = 3;
    private const int NamesSkillsFrom = 5;
    private const int HealsFrom = 2;
    /// <summary>
    /// Indexed by level minus one, so level 3 gives C and the start key VOLTA_HALSTARTC_0000.
    /// </summary>
    private const string Letters = "ABCDEFGH";

    public readonly int enemyLevel = enemyLevel;

    protected override int Pad => 0;

    protected override InputRequestID FireRequest => InputRequestID.OK;

    protected override InputRequestID SecondFireRequest => InputRequestID.BACK;

    protected override NotificationPost.NoticeType Bubble => NotificationPost.NoticeType.VOLTA_LEFT;

    protected override string Icon => "hal_volta";

    protected override string StartKey => Keyed("VOLTA_HALSTART", "_0000");

    protected override string WinKey => Keyed("VOLTA_HALWIN", "_0000");

    protected override string LoseKey => Keyed("VOLTA_HALLOSE", "_0000");

    protected override string LowKey => Keyed("VOLTA_HAL", "_25_0000");

    protected override string HalfKey => Keyed("VOLTA_HAL", "_60_0000");

    public override Vector2 Move(IBattleStateHandler handler)
    {
        var buffer = InputRequestBuffer.Instance;
        // Without an input buffer the craft gets no steering rather than the last direction.
        nextDirect = buffer is null ? Vector2.Zero : new Vector2(buffer.axisX, buffer.axisY);
        return nextDirect;
    }

    public override void OnBattleStart()
    {
        base.OnBattleStart();
        if (Log.IsOn)
            Log.Info("SetUpUserrPlayer");
        // From here a press sets isSlotUse, which IsUseSlot hands on once and clears.
        Listen();
        Say(StartKey);
    }

    public override void OnBattleFinish(bool isWin)
    {
        base.OnBattleFinish(isWin);
        StopListening();
        Say(isWin ? WinKey : LoseKey);
    }

    public override void OnStun(float duration) => Say("VOLTA_HAL_STAN_0000");

    public override void OnHeal(int amount)
    {
        // Against level 1 a heal passes without comment.
        if (enemyLevel >= HealsFrom)
            Say("VOLTA_HAL_HEAL_0000");
    }

    public override void OnEndClockUp()
    {
        if (enemyLevel >= NamesSkillsFrom)
            Say("VOLTA_HAL_CLOCKUP_END_0000");
    }

    protected override void ShakeOther()
    {
        // The second pad rumbles only when a second player exists and is marked as playing, which
        // PlayerSlotSelectorB does in its constructor.
        if (Input.PlayerCount > 1 && Input.GetPlayer(1).IsPlaying)
            VibrationPlayer.Instance?.Play("volta_hit", 1);
    }

    protected override string? SkillKey(string icon)
    {
        // The table is asked first, so a card without a row stays without comment at every level.
        if (SkillComments.HalKey(icon) is not { } named)
            return null;
        // Levels below 3 get the unknown-skill line, 3 and 4 the known-skill line, and 5 upward
        // the card's own line.
        return enemyLevel switch
        {
            < KnowsSkillsFrom => "VOLTA_HAL_UNKNOWN_SKILL_0000",
            < NamesSkillsFrom => "VOLTA_HAL_KNOWN_SKILL_0000",
            _ => named,
        };
    }

    // Hal's keys name the opponent by the letter of its level; a level off the table has no keys.
    private string Keyed(string head, string tail) =>
        enemyLevel is >= 1 and <= 8 ? head + Letters[enemyLevel - 1] + tail : "";
}
