namespace Lamplight.Game;

/// <summary>
/// Whatever a card puts on the field: it knows its card, its side and the battle, which drives it once a frame at
/// its side's time scale, and it tells the battle where it is for the other side's warning markers.
/// </summary>
public abstract class Shot : FCScriptlet
{
    public VoltaPlayer? owner;
    public Card? baseCard;
    public IBattleStateHandler? handler;
    public float speedScale = 1f;

    /// <summary>The shot's own movement and hits of the frame.</summary>
    public abstract void OnControll(IBattleStateHandler handler);

    /// <summary>Set-up once the battle has taken the shot in.</summary>
    public abstract void OnCreate(IBattleStateHandler handler);

    public virtual void OnDestroyShot() => Destroy(SceneObject);

    /// <summary>Adds where the shot is to the list and returns it.</summary>
    public virtual List<Vector2> GetShotPoints(List<Vector2> points) => points;

    public override void FCAwake()
    {
        base.FCAwake();
        // The battle drives its shots itself, after its players.
        isStartOnly = true;
    }

    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        if (!QuitScript.applicationIsQuitting)
            handler?.ExitShot(this);
    }

    public void SetUpShot(Card card, IBattleStateHandler handler)
    {
        baseCard = card;
        owner = card.GetOwner();
        this.handler = handler;
    }

    // Made at its working size, so that a new shot's first frame makes no garbage.
    private readonly List<VoltaPlayer> opponents = new(2);

    public void Controll(IBattleStateHandler handler)
    {
        speedScale = owner?.currentTimeScale ?? 1f;
        if (owner is not null)
            handler.GetOtherPlayers(owner.GetColor(), opponents);
        OnControll(handler);
    }

    public void ChangeScale(float scale) => speedScale = scale;

    public bool IsColor(TeamColor color) => owner is not null && owner.IsColor(color);

    public Card.CardType GetCardType() => baseCard?.GetCardType() ?? Card.CardType.NONE;

    protected static float Now => (float)Time.Now;

    /// <summary>The craft of the other side nearest to the point this frame; the earlier one wins a tie.</summary>
    protected Aircraft? NearestOpponent(Vector2 point)
    {
        var others = opponents;
        Aircraft? nearest = null;
        var best = float.MaxValue;
        for (var i = 0; i < others.Count; i++)
        {
            if (others[i].GetAirCraft() is not { } craft)
                continue;
            var distance = Vector2.Distance(point, craft.BodyPosition);
            if (distance < best)
            {
                best = distance;
                nearest = craft;
            }
        }
        return nearest;
    }

    /// <summary>The hit rule of every shot: the side of another colour that flies the craft takes the card's damage.</summary>
    protected void HitCraft(Aircraft craft, float offset)
    {
        if (handler is null || owner is null || baseCard is null)
            return;
        handler.GetHitPlayer(craft, owner.GetColor())?.Damage(baseCard, handler, offset);
    }

    protected static float Degrees(float radians) => radians * (180f / MathF.PI);
}
