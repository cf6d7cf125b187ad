namespace Lamplight.Game;

/// <summary>
/// A weapon that rides on its side's craft for its card's duration, turned with the craft's heading, and hurts
/// the opposing craft in every physics step that its trigger touches it.
/// </summary>
public abstract class WeaponShot : Shot
{
    private const float PictureTurn = -90f;

    public SpriteRenderer? renderer;

    /// <summary>The game time at which the weapon ends.</summary>
    public float lifeTime;

    /// <summary>One contact report of the weapon's trigger.</summary>
    public abstract void HitPlayer(Collider2D other);

    /// <summary>Particles of a shot struck the weapon.</summary>
    public virtual void OnStruck(Shot shot)
    {
    }

    public override void FCAwake()
    {
        base.FCAwake();
        renderer = GetComponentInChildren<SpriteRenderer>(includeInactive: true);
    }

    public override void OnCreate(IBattleStateHandler handler)
    {
        if (renderer is not null && owner is not null)
            renderer.Color = handler.GetTeamColor(owner.GetColor());
        lifeTime = Now + (baseCard?.GetDuration() ?? 0);
        FollowHeading();
    }

    public override void OnControll(IBattleStateHandler handler)
    {
        if (Now >= lifeTime)
            Destroy(SceneObject);
        FollowHeading();
    }

    public override List<Vector2> GetShotPoints(List<Vector2> points)
    {
        var at = Transform.Position;
        points.Add(new Vector2(at.X, at.Y));
        return points;
    }

    public void SubtractLifeTime(float seconds) => lifeTime -= seconds;

    public TeamColor GetColor() => owner?.GetColor() ?? TeamColor.UNSET;

    /// <summary>Less damage only for a contact reported after the end time was cut past the card's duration.</summary>
    protected float Offset() => MathF.Min(0f, (baseCard?.GetDuration() ?? 0) - (Now - lifeTime));

    /// <summary>The side of another colour that flies the craft of this collider, if it is one.</summary>
    protected VoltaPlayer? HitSide(Collider2D other)
    {
        if (handler is null || owner is null || other.GetComponentInParent<Aircraft>() is not { } craft)
            return null;
        return handler.GetHitPlayer(craft, owner.GetColor());
    }

    private void FollowHeading() => Transform.Angle = (owner?.GetAirCraft()?.deg ?? 0f) + PictureTurn;
}
