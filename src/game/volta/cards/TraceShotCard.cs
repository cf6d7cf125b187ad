/*
 * Creates a homing shot, gives it its speed and enters it into the battle.
 */
namespace Lamplight.Game;

/// <summary>A homing shot that starts along the craft's heading.</summary>
public sealed class TraceShotCard() : TableCard(CardTable.TraceShot)
{
    public const string CARD_NAME = "TraceShot";

    public override Card Clone() => new TraceShotCard();

    private const float ShotSpeed = 290f;

    public override void Action(IBattleStateHandler handler)
    {
        var shot = Create<TraceShot>(TraceShot.TemplateName);
        // Comes before the null check, so it runs even when no shot was created.
        Sound();
        if (shot is null)
            return;
        shot.speed = ShotSpeed;
        Enter(handler, shot);
    }
}
