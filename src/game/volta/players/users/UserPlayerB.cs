/*
 * Supplies the second pad's requests, stick axes and speech to the shared logic of UserPlayer. Its
 * keys are fixed rather than chosen by level, so it needs no constructor argument. OnBattleStart
 * and OnBattleFinish run the base work first, then speak and add or remove the fire handlers.
 */
namespace Lamplight.Game;

/// <summary>The second player's side, on the second pad, with 195's comments in the right bubble.</summary>
public sealed class UserPlayerB : UserPlayer
{
    protected override int Pad => 1;

    protected override InputRequestID FireRequest => InputRequestID.OK_2P;

    protected override InputRequestID SecondFireRequest => InputRequestID.BACK_2P;

    protected override NotificationPost.NoticeType Bubble => NotificationPost.NoticeType.VOLTA_RIGHT;

    protected override string Icon => "195";

    /// <summary>
    /// The G in this and the other battle keys matches the letter UserPlayerA derives from level 7,
    /// the level SlotSelectMode gives it in a two-player battle.
    /// </summary>
    protected override string StartKey => "VOLTA_195STARTG_0000";

    protected override string WinKey => "VOLTA_195WING_0000";

    protected override string LoseKey => "VOLTA_195LOSEG_0000";

    protected override string LowKey => "VOLTA_195G_25_0000";

    protected override string HalfKey => "VOLTA_195G_60_0000";

    public override Vector2 Move(IBattleStateHandler handler)
    {
        var buffer = InputRequestBuffer.Instance;
        // The second player has axes of its own in the shared buffer; no buffer means no steering.
        nextDirect = buffer is null ? Vector2.Zero : new Vector2(buffer.axisX_2P, buffer.axisY_2P);
        return nextDirect;
    }

    public override void OnBattleStart()
    {
        base.OnBattleStart();
        Say(StartKey);
        Listen();
    }

    public override void OnBattleFinish(bool isWin)
    {
        base.OnBattleFinish(isWin);
        Say(isWin ? WinKey : LoseKey);
        // Removes the two handlers added at the start, so later presses no longer reach this side.
        StopListening();
    }

    public override void OnStun(float duration) => Say("VOLTA_195_STAN_0000");

    public override void OnHeal(int amount) => Say("VOLTA_195_HEAL_0000");

    public override void OnEndClockUp() => Say("VOLTA_195_CLOCKUP_END_0000");

    /// <summary>
    /// Pad 0 needs no check for a player, unlike the second pad in UserPlayerA.
    /// </summary>
    protected override void ShakeOther() => VibrationPlayer.Instance?.Play("volta_hit", 0);

    /// <summary>
    /// A null from the table leaves the card without comment.
    /// </summary>
    protected override string? SkillKey(string icon) => SkillComments.OpponentKey(icon);
}
