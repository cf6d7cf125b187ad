/*
 * Sets currentTimeScale, by which ClockTicks divides its interval, so a scale of 0.5 makes battle
 * ticks come every 0.2 s instead of 0.1. Two paths end it: the tween sequence eases the scale back
 * and tells the user, while VoltUpdate, through EndClockUpWhenDue, restores the scale, the shots
 * and the effect.
 */
namespace Lamplight.Game;

// The clock-up: the field slows while its user goes on at full speed.
public sealed partial class BattleFieldMode
{
    private const float ScaleEase = 0.5f;

    public bool isClockUp;
    public float currentTimeScale = 1f;
    public float clockUpEndTime;

    private VoltaPlayer? clockUpUser;
    private Action? clockUpOver;

    public void ChangeTimeScale(VoltaPlayer user, float scale, float duration)
    {
        user.SetFixTimeScale(1f, duration);
        currentTimeScale = scale;
        isClockUp = true;
        Tweens.Kill(this);
        clockUpUser = user;
        clockUpOver ??= OnClockUpOver;
        // The two eases come out of the duration: 5 s gives 0.5 + 4 + 0.5. A duration under 1 s
        // would make the interval negative.
        Tweens.Sequence()
            .Append(Tweens.To(() => currentTimeScale, v => currentTimeScale = v, scale, ScaleEase).SetEase(Ease.OutSine))
            .AppendInterval(duration - 2f * ScaleEase)
            .Append(Tweens.To(() => currentTimeScale, v => currentTimeScale = v, 1f, ScaleEase).SetEase(Ease.InSine))
            .AppendCallback(clockUpOver)
            .SetId(this);
        clockUpEndTime = Now + duration;
        for (var i = 0; i < shots.Count; i++)
        {
            if (Alive(shots[i]))
                shots[i].ChangeScale(currentTimeScale);
        }
        SetEffect(Negative, 1f);
    }

    private void EndClockUpWhenDue(float now)
    {
        if (!isClockUp || now < clockUpEndTime)
            return;
        currentTimeScale = 1f;
        for (var i = 0; i < shots.Count; i++)
        {
            if (Alive(shots[i]))
                shots[i].ChangeScale(1f);
        }
        SetEffect(Negative, 0f);
        isClockUp = false;
    }

    private void OnClockUpOver()
    {
        // BattleFinish leaves the sequence running, so this check keeps the user from being told
        // once the game is set.
        if (!isGameSet)
            clockUpUser?.OnEndClockUp();
    }
}
