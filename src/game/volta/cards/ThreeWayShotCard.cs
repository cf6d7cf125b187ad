/*
 * Reads the aim once, then creates, turns and enters three separate shots, so one that cannot be
 * created is skipped without stopping the others.
 */
namespace Lamplight.Game;

/// <summary>Three simple shots, along the aim and 30 degrees to either side of it.</summary>
public sealed class ThreeWayShotCard() : TableCard(CardTable.ThreeWayShot)
{
    public const string CARD_NAME = "ThreeWayShot";

    public override Card Clone() => new ThreeWayShotCard();

    private const float Fan = 30f;

    public override void Action(IBattleStateHandler handler)
    {
        var aim = AimDegrees;
        var left = Create<SimpleShot>(SimpleShot.TemplateName);
        var middle = Create<SimpleShot>(SimpleShot.TemplateName);
        var right = Create<SimpleShot>(SimpleShot.TemplateName);
        // SetRadian takes radians: an aim of 10 degrees gives shots at -20, 10 and 40 degrees,
        // converted here.
        left?.SetRadian(Radians(aim - Fan));
        middle?.SetRadian(Radians(aim));
        right?.SetRadian(Radians(aim + Fan));
        Enter(handler, left);
        Enter(handler, middle);
        Enter(handler, right);
        Sound();
    }
}
