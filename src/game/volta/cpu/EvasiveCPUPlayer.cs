namespace Lamplight.Game;

/// <summary>
/// The upper opponents, levels 5 to 8: always at full speed, they close in sideways, flee the enemy's shots,
/// run along the walls, and chase the enemy while one of their own blades is out. This class flies levels 5 to 7;
/// level 8 chooses its states in its own way and also goes for pickup items.
/// </summary>
public abstract class EvasiveCPUPlayer(int level) : CPUPlayer(level)
{
    private const float SideAngle = 90f;
    private const float WideAngle = 140f;
    private const float WideBelow = 100f;
    private const float FleeAngle = 170f;
    private const float BackAngle = 182f;
    private const float ReversalRun = 2f;
    private const int SwitchFrames = 101;
    // Room for more shots than a field holds at once, so that a busy frame grows no list.
    private const int RoomForShots = 64;

    public Automaton currentAutomaton = Automaton.ESCAPE_180;
    public bool isRight = true;
    public int switchCount;

    protected readonly List<Shot> enemyShots = new(RoomForShots);
    protected readonly List<Shot> ownShots = new(RoomForShots);

    private OpponentTable.Dodge Dodge => row.dodge;

    public override bool IsUseSlot(IBattleStateHandler handler) => PairedGate(row.fireGap);

    public override Vector2 Move(IBattleStateHandler handler)
    {
        var now = Now;
        var enemy = Enemy(handler);
        var own = Own;
        var at = CraftAt(enemy, own);
        if (now > nextTime || currentAutomaton is not (Automaton.ATTACK or Automaton.STRAIGHT))
        {
            handler.GetOtherShots(color, enemyShots);
            currentAutomaton = enemyShots.Count == 0 ? Automaton.GET_CLOSE : UnderFire(enemy);
            if (IsOwnLast(Card.CardType.ATTACK))
                currentAutomaton = Automaton.ATTACK;
        }
        switch (currentAutomaton)
        {
            case Automaton.ATTACK:
                nextRad = DirectionFrom(own, at + new Vector2(Dodge.attackOffset, 0f));
                nextTime = now + (deck.GetLastCard()?.GetDuration() ?? 0);
                break;
            case Automaton.STRAIGHT:
                if (NearWall)
                    Turn(now, own);
                break;
            default:
                Dodging(now, own, at);
                break;
        }
        return Heading(1f);
    }

    /// <summary>The state while enemy shots are on the field: a blade or a clock-up is fled straight away, the rest aside.</summary>
    protected virtual Automaton UnderFire(VoltaPlayer? enemy) =>
        AnyOfType(enemyShots, Card.CardType.ATTACK) || enemy?.deck.GetLastCard()?.GetCardType() == Card.CardType.CLOCK_UP
            ? Automaton.ESCAPE_180
            : Automaton.ESCAPE_90;

    /// <summary>The flight of the three states that react to the enemy: sideways, away, or closing in.</summary>
    protected void Dodging(float now, Vector2 own, Vector2 enemy)
    {
        var distance = Vector2.Distance(enemy, own);
        var toward = DirectionFrom(own, enemy);
        switch (currentAutomaton)
        {
            case Automaton.ESCAPE_90:
                if (NearWall)
                    Turn(now, own);
                else
                    nextRad = toward + Signed(distance < WideBelow ? WideAngle : SideAngle);
                break;
            case Automaton.ESCAPE_180:
                Flee(now, toward);
                break;
            case Automaton.GET_CLOSE:
                // A wall turn sets the state and its time; the heading it gives is replaced at once below.
                if (NearWall)
                    Turn(now, own);
                nextRad = distance < Dodge.closeDistance ? toward + Radians(BackAngle) : toward + Signed(SideAngle);
                if (++switchCount >= SwitchFrames)
                {
                    switchCount = 0;
                    isRight = !isRight;
                }
                break;
        }
    }

    /// <summary>Flees at a wide angle; at a wall it may reverse, and then runs straight for a while.</summary>
    protected void Flee(float now, float toward)
    {
        if (NearWall)
        {
            aircraft!.isNearWall = false;
            nextRad += Signed(Dodge.reversal) * Rand.Range(-1, 1);
            currentAutomaton = Automaton.STRAIGHT;
            nextTime = now + ReversalRun;
        }
        else
            nextRad = toward + Signed(FleeAngle);
    }

    /// <summary>
    /// Runs along the wall it touches, clockwise with isRight set and anticlockwise without; out of a corner it
    /// heads for the middle.
    /// </summary>
    protected void Turn(float now, Vector2 own)
    {
        var contacts = 0;
        if (aircraft is { } craft)
        {
            contacts += Along(craft.colU, 0, now);
            contacts += Along(craft.colR, 1, now);
            contacts += Along(craft.colD, 2, now);
            contacts += Along(craft.colL, 3, now);
        }
        if (contacts >= 2)
        {
            nextRad = DirectionFrom(own, centorVector);
            nextTime = now + Dodge.cornerHold;
        }
        currentAutomaton = Automaton.STRAIGHT;
    }

    /// <summary>The angle with the sign of the side the craft keeps to, in radians.</summary>
    protected float Signed(float degrees) => Radians(isRight ? degrees : -degrees);

    protected bool IsOwnLast(Card.CardType type) => deck.GetLastCard()?.GetCardType() == type;

    protected static bool AnyOfType(List<Shot> shots, Card.CardType type)
    {
        for (var i = 0; i < shots.Count; i++)
        {
            if (shots[i].GetCardType() == type)
                return true;
        }
        return false;
    }

    private int Along(bool touching, int wall, float now)
    {
        if (!touching)
            return 0;
        var bases = isRight ? Dodge.clockwise : Dodge.anticlockwise;
        var heading = wall < bases.Length ? bases[wall] : 0f;
        nextRad = Radians(heading + Rand.Range(-Dodge.jitter, Dodge.jitter));
        nextTime = now + Dodge.hold;
        return 1;
    }
}
