namespace Lamplight.Game;

/// <summary>A card whose values come from its row of the card table, with the steps the card actions share.</summary>
public abstract class TableCard(CardValues values) : Card
{
    public override int GetCost() => values.Cost;

    public override int GetPower() => values.Power;

    public override int GetDuration() => values.Duration;

    public override int GetChargeTime() => values.ChargeTime;

    public override string? GetActionClipName() => values.ActionClip;

    public override string? GetHitClipName() => values.HitClip;

    public override string GetIconName() => values.Icon;

    public override CardType GetCardType() => values.Type;

    public override void Action(IBattleStateHandler handler)
    {
    }

    protected Aircraft? Craft => owner?.GetAirCraft();

    /// <summary>The owner's aim in degrees: the turn of its craft's aiming part.</summary>
    protected float AimDegrees => Craft?.Angler?.Angle ?? 0f;

    /// <summary>Makes a shot object from the template at the craft's injection port and returns its shot of that kind.</summary>
    protected T? Create<T>(string template) where T : Shot => Craft?.CreateShot(template)?.GetComponent<T>();

    /// <summary>Makes a weapon that rides on the craft at its centre.</summary>
    protected T? Mount<T>(string template) where T : Shot
    {
        var weapon = Create<T>(template);
        if (weapon is null)
            return null;
        weapon.Transform.SetParent(Craft!.Transform, worldPositionStays: false);
        weapon.Transform.LocalPosition = Vector3.Zero;
        return weapon;
    }

    protected void Enter(IBattleStateHandler handler, Shot? shot)
    {
        if (shot is not null)
            handler.EntryShot(this, shot);
    }

    protected void Sound() => SEPlayer.Instance?.PlayOneShot(actionClip, 1f, true);

    protected void Banner() => owner?.DisplaySkillUI();

    protected static float Radians(float degrees) => degrees * (MathF.PI / 180f);
}
