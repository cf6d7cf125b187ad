namespace Lamplight.Game;

/// <summary>The fourth opponent: it flies straight at full speed and turns back toward the middle only at walls.</summary>
public sealed class CPUPlayerLevel4() : CPUPlayer(4)
{
    private const float TurnGap = 1f;
    private const float Swerve = 10f;

    public override bool IsUseSlot(IBattleStateHandler handler) => PairedGate(row.fireGap);

    public override Vector2 Move(IBattleStateHandler handler)
    {
        var now = Now;
        if (NearWall && now >= nextTime)
        {
            nextTime = now + TurnGap;
            nextRad = DirectionTo(centorVector) + Radians(Rand.Range(-Swerve, Swerve));
        }
        return Heading(1f);
    }
}
