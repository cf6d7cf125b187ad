namespace Lamplight.Game;

// Charging and firing the deck, and the effects that cards and items have on the side.
public abstract partial class VoltaPlayer
{
    private const float ChargePerTick = 0.2f;
    private const float WarnReach = 20f;
    private const float StunShakeStrength = 2f;
    private const int StunShakeVibrato = 20;

    // As many as the craft has warning markers made ahead, so that it never grows in a battle.
    private readonly List<Vector2> shotPoints = new(Aircraft.MadeWarns);

    /// <summary>At each tick of the battle clock: the deck charges at this side's pace.</summary>
    public void Clock(IBattleStateHandler handler)
    {
        var scale = isClockUp ? currentTimeScale : handler.GetCurrentTimeScale();
        deck.Charge((addChargeTime + ChargePerTick) * scale);
        RefreshParams();
    }

    /// <summary>Each frame: fires when the controller wants to, and points the warning markers at enemy shots.</summary>
    public void SlotUpdate(IBattleStateHandler handler)
    {
        if (IsUseSlot(handler))
            Action(handler);
        RefreshParams();
        RefreshSkills();
        shotPoints.Clear();
        handler.GetOtherShotPoint(shotPoints, color);
        DisplayWarn(shotPoints);
    }

    /// <summary>Plays the front card when it is charged, then turns the deck.</summary>
    public void Action(IBattleStateHandler handler)
    {
        if (!deck.IsUseSkill(0) || deck.GetSlot(0) is not { } card)
            return;
        card.Action(handler);
        deck.SetCharge(0, 0f);
        OnAction(handler, card);
        deck.Next();
        RefreshSlots();
    }

    public void DisplayWarn(List<Vector2> points)
    {
        if (aircraft is null)
            return;
        aircraft.SetDisplayCount(points.Count);
        var from = aircraft.BodyPosition;
        for (var i = 0; i < points.Count; i++)
        {
            var way = points[i] - from;
            var reach = MathF.Min(way.Length(), WarnReach);
            var angle = MathF.Atan2(way.Y, way.X);
            aircraft.DisplayWarn(i, MathF.Cos(angle) * reach, MathF.Sin(angle) * reach);
        }
    }

    /// <summary>Puts the card in front of the deck, ready at once and gone after one use.</summary>
    public void SetTmpCard(Card card)
    {
        deck.SetTmpCard(card);
        RefreshSkills();
        RefreshParams();
        RefreshSlots();
    }

    /// <summary>Makes up to that many cards ready at once.</summary>
    public void SetChargeStack(int count)
    {
        deck.FullCharge(count);
        RefreshParams();
    }

    /// <summary>This side's own clock runs at the scale, whatever the field does, for that many unscaled seconds.</summary>
    public void SetFixTimeScale(float scale, float duration)
    {
        isClockUp = true;
        currentTimeScale = scale;
        Tweens.Kill(this);
        Tweens.DelayedCall(duration, EndFixTimeScale).SetId(this).SetUnscaled();
    }

    /// <summary>The side cannot steer for the duration while its craft shakes and sparks; it still aims and fires.</summary>
    public void Stun(float duration)
    {
        isStun = true;
        if (aircraft is not null)
        {
            aircraft.StartStun();
            aircraft.ShakeStun(duration, new Vector2(StunShakeStrength), StunShakeVibrato, EndStun);
        }
        OnStun(duration);
    }

    private void EndFixTimeScale() => isClockUp = false;

    private void EndStun()
    {
        isStun = false;
        aircraft?.StopStun();
    }
}
