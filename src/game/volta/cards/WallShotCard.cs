/*
 * Creates the wall, turns it to the aim before entering it, and calls no Sound, in line with the
 * null clips of its row.
 */
namespace Lamplight.Game;

/// <summary>A straight wall of shots along the aim.</summary>
public sealed class WallShotCard() : TableCard(CardTable.WallShot)
{
    public const string CARD_NAME = "WallShot";

    public override Card Clone() => new WallShotCard();

    public override void Action(IBattleStateHandler handler)
    {
        var shot = Create<WallShot>(WallShot.TemplateName);
        if (shot is null)
            return;
        shot.SetRadian(Radians(AimDegrees));
        Enter(handler, shot);
    }
}
