namespace Lamplight.Game;

/// <summary>
/// The third opponent: it orbits the middle of the field, wider the more it is hurt, changes its sense every ten
/// seconds, and plays every card the moment it is ready.
/// </summary>
public sealed class CPUPlayerLevel3() : CPUPlayer(3)
{
    private const float Speed = 0.7f;
    private const float FirstSwitch = 5f;
    private const float SwitchTime = 10f;
    private const float EscapeTime = 1f;
    private const float OrbitBase = 160f;
    private const float OrbitBand = 10f;
    private const float OutwardAngle = 170f;
    private const float SideAngle = 90f;

    public bool isRight = true;
    public bool escape;

    public override void OnBattleStart()
    {
        base.OnBattleStart();
        nextTime = Now + FirstSwitch;
    }

    public override bool IsUseSlot(IBattleStateHandler handler) => true;

    public override Vector2 Move(IBattleStateHandler handler)
    {
        var now = Now;
        var distance = Vector2.Distance(centorVector, Own);
        var toCentre = DirectionTo(centorVector);
        if (escape)
            nextRad = toCentre;
        else if (NearWall)
        {
            escape = true;
            nextRad = toCentre;
            nextTime = now + EscapeTime;
        }
        else
        {
            var radius = OrbitBase - hp;
            if (distance < radius - OrbitBand)
                nextRad = toCentre + Radians(OutwardAngle);
            else if (distance > radius + OrbitBand)
                nextRad = toCentre;
            else
                nextRad = toCentre + Radians(isRight ? SideAngle : -SideAngle);
        }
        if (now > nextTime)
        {
            nextTime = now + SwitchTime;
            isRight = !isRight;
            escape = false;
        }
        return Heading(Speed);
    }
}
