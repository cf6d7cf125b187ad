/*
 * Move works as a two-state timer: each time nextTime passes it flips isCool, and it picks a new
 * heading only when a dash begins, while firing just waits out the row's gap.
 */
namespace Lamplight.Game;

/// <summary>The first opponent: it dashes slowly toward the middle for two seconds, rests for five, and fires now and then.</summary>
public sealed class CPUPlayerLevel1() : CPUPlayer(1)
{
    private const float Speed = 0.2f;
    private const float FirstDash = 3f;
    private const float DashTime = 2f;
    private const float RestTime = 5f;
    private const float Swerve = 45f;

    public bool isCool;

    public override void OnBattleStart()
    {
        base.OnBattleStart();
        // The battle opens on a dash, since isCool starts false; with nextRad at its default of 0
        // that dash runs along positive X.
        nextTime = Now + FirstDash;
    }

    public override bool IsUseSlot(IBattleStateHandler handler) => Gate(row.fireGap);

    public override Vector2 Move(IBattleStateHandler handler)
    {
        var now = Now;
        if (now >= nextTime)
        {
            isCool = !isCool;
            if (isCool)
                nextTime = now + RestTime;
            else
            {
                nextTime = now + DashTime;
                nextRad = DirectionTo(centorVector) + Radians(Rand.Range(-Swerve, Swerve));
            }
        }
        return Heading(isCool ? 0f : Speed);
    }
}
