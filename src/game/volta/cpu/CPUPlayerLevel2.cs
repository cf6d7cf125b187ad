namespace Lamplight.Game;

/// <summary>The second opponent: it circles the enemy at a distance, backs off when it comes too near, and fires often.</summary>
public sealed class CPUPlayerLevel2() : CPUPlayer(2)
{
    private const float CircleSpeed = 0.5f;
    private const float BackSpeed = 0.2f;
    private const float TooNear = 40f;
    private const float BackAngle = 182f;
    private const float SideAngle = 90f;
    private const int SwitchFrames = 101;
    private const float WallRun = 0.2f;

    public Automaton currentAutomaton = Automaton.STRAIGHT;
    public bool isRight = true;
    public int switchCount;
    public float speed = CircleSpeed;

    public override bool IsUseSlot(IBattleStateHandler handler) => Gate(row.fireGap);

    public override Vector2 Move(IBattleStateHandler handler)
    {
        var now = Now;
        var own = Own;
        var enemy = CraftAt(Enemy(handler), own);
        if (now <= nextTime && currentAutomaton == Automaton.STRAIGHT)
        {
            if (NearWall)
                Turn(now, own);
            return Heading(speed);
        }
        currentAutomaton = Automaton.GET_CLOSE;
        var toward = DirectionFrom(own, enemy);
        // A wall turn sets the state and its time; the heading it gives is replaced at once below.
        if (NearWall)
            Turn(now, own);
        if (Vector2.Distance(enemy, own) < TooNear)
        {
            speed = BackSpeed;
            nextRad = toward + Radians(BackAngle);
        }
        else
        {
            speed = CircleSpeed;
            nextRad = toward + Radians(isRight ? SideAngle : -SideAngle);
        }
        if (++switchCount >= SwitchFrames)
        {
            switchCount = 0;
            isRight = !isRight;
        }
        return Heading(speed);
    }

    private void Turn(float now, Vector2 own)
    {
        nextRad = DirectionFrom(own, centorVector);
        speed = CircleSpeed;
        nextTime = now + WallRun;
        currentAutomaton = Automaton.STRAIGHT;
    }
}
