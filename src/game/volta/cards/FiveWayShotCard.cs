namespace Lamplight.Game;

/// <summary>A slow chain of homing shots that starts off the craft's heading turned by the aim.</summary>
public sealed class FiveWayShotCard() : TableCard(CardTable.FiveWayShot)
{
    public const string CARD_NAME = "FiveWayShot";

    public override Card Clone() => new FiveWayShotCard();

    public const string TemplateName = "MegaTraceShot";
    private const float ShotSpeed = 250f;
    private const float TurnLimit = 1f;

    public override void Action(IBattleStateHandler handler)
    {
        var shot = Create<TraceShot>(TemplateName);
        if (shot is not null)
        {
            shot.SetSpeed(ShotSpeed);
            shot.SetRadian(Radians(AimDegrees));
            shot.SetTraceLength(TurnLimit);
            Enter(handler, shot);
        }
        Banner();
        Sound();
    }
}
