namespace Lamplight.Game;

/// <summary>The banner a side shows when it plays a skill card; it closes itself a second after it has opened.</summary>
public sealed class VoltaSkillUI : DCMoveUI
{
    private const float ShowTime = 1f;

    public readonly TweenID id = new();

    public override void DCEndOnEnable()
    {
        base.DCEndOnEnable();
        Tweens.Kill(id);
        Tweens.DelayedCall(ShowTime, Close).SetId(id).SetUnscaled();
    }

    private void Close() => SetDCActive(false);

    /// <summary>The banner's own handle on its pending close.</summary>
    public sealed class TweenID
    {
    }
}
