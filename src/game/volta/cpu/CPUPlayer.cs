namespace Lamplight.Game;

/// <summary>
/// A side that the computer plays, the frame that all its levels share: 195's comments on the battle, the rumble
/// of a hit, the skill banner, the gates that space out fire attempts, and the geometry of where to head. Each
/// level decides in its own way when to fire and where to fly.
/// </summary>
public abstract partial class CPUPlayer : VoltaPlayer
{
    private const float MiddleHp = 60f;
    private const float LowHp = 25f;
    private const string HitRumble = "volta_hit";
    private const int FirstPad = 0;
    private const float DegreesToRadians = MathF.PI / 180f;

    public float prevShotTime;
    public bool damage60;
    public bool damage25;
    public Vector2 centorVector = new(256f, 256f);
    public Vector2 nextDirect;
    public float nextRad;
    public float nextTime;

    protected readonly OpponentTable.OpponentRow row;

    private readonly string startKey;
    private readonly string winKey;
    private readonly string loseKey;
    private readonly string halfKey;
    private readonly string lowKey;
    private readonly List<VoltaPlayer> enemies = new(1);

    protected CPUPlayer(int level)
    {
        row = OpponentTable.Row(level);
        var letter = row.letter;
        startKey = $"VOLTA_195START{letter}_0000";
        winKey = $"VOLTA_195WIN{letter}_0000";
        loseKey = $"VOLTA_195LOSE{letter}_0000";
        halfKey = $"VOLTA_195{letter}_60_0000";
        lowKey = $"VOLTA_195{letter}_25_0000";
    }

    /// <summary>The game time in seconds.</summary>
    protected static float Now => (float)Time.Now;

    public override void DisplaySkillUI() => ShowSkillBanner();

    public override void OnAction(IBattleStateHandler handler, Card card) => OpponentVoice.Say(row.SkillKey(card.GetIconName()));

    public override void Controll(IBattleStateHandler handler)
    {
    }

    public override void OnBattleStart()
    {
        base.OnBattleStart();
        OpponentVoice.Say(startKey);
        prevShotTime = Now;
    }

    public override void OnDamage(Card card)
    {
        VibrationPlayer.Instance?.Play(HitRumble, FirstPad);
        if (hp < LowHp && !damage25)
        {
            damage25 = damage60 = true;
            OpponentVoice.Say(lowKey);
        }
        else if (hp < MiddleHp && !damage60)
        {
            damage60 = true;
            OpponentVoice.Say(halfKey);
        }
    }

    public override void OnBattleFinish(bool isWin)
    {
        base.OnBattleFinish(isWin);
        OpponentVoice.Say(isWin ? winKey : loseKey);
    }

    public override void OnStun(float duration) => OpponentVoice.Say(row.stunKey);

    public override void OnHeal(int amount) => OpponentVoice.Say(row.healKey);

    public override void OnEndClockUp() => OpponentVoice.Say(row.clockUpEndKey);

    /// <summary>Opens the gate once the gap has passed since the last accepted attempt.</summary>
    protected bool Gate(float gap)
    {
        var now = Now;
        if (now - prevShotTime <= gap)
            return false;
        prevShotTime = now;
        return true;
    }

    /// <summary>
    /// The gate that saves a dodge or a clock-up until the card behind it is ready, then plays both on
    /// consecutive frames.
    /// </summary>
    protected bool PairedGate(float gap)
    {
        var now = Now;
        if (now - prevShotTime <= gap)
            return false;
        if (IsPairedCard(deck.GetSlot(0)))
        {
            if (!deck.IsUseSkill(1))
                return false;
            prevShotTime = now - 1f;
            return true;
        }
        prevShotTime = now;
        return true;
    }

    protected static bool IsPairedCard(Card? card) =>
        card?.GetCardType() is Card.CardType.ESCAPE or Card.CardType.CLOCK_UP;

    /// <summary>The enemy side, the first of the other colours.</summary>
    protected VoltaPlayer? Enemy(IBattleStateHandler handler)
    {
        handler.GetOtherPlayers(color, enemies);
        return enemies.Count > 0 ? enemies[0] : null;
    }

    /// <summary>Where the own craft is; the field's centre while there is none.</summary>
    protected Vector2 Own => aircraft?.BodyPosition ?? centorVector;

    protected static Vector2 CraftAt(VoltaPlayer? side, Vector2 otherwise) => side?.aircraft?.BodyPosition ?? otherwise;

    protected bool NearWall => aircraft?.isNearWall == true;

    /// <summary>The heading in radians from the own craft to the point.</summary>
    protected float DirectionTo(Vector2 point) => DirectionFrom(Own, point);

    protected static float DirectionFrom(Vector2 from, Vector2 to) => MathF.Atan2(to.Y - from.Y, to.X - from.X);

    protected static float Radians(float degrees) => degrees * DegreesToRadians;

    /// <summary>Moves along the current heading at the speed, remembering the vector.</summary>
    protected Vector2 Heading(float speed)
    {
        nextDirect = speed * new Vector2(MathF.Cos(nextRad), MathF.Sin(nextRad));
        return nextDirect;
    }
}
