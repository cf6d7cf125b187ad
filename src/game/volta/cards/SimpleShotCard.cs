namespace Lamplight.Game;

/// <summary>One shot along the aim that leans gently toward the nearest opponent.</summary>
public sealed class SimpleShotCard() : TableCard(CardTable.SimpleShot)
{
    public const string CARD_NAME = "SimpleShot";

    public override Card Clone() => new SimpleShotCard();

    public override void Action(IBattleStateHandler handler)
    {
        var shot = Create<SimpleShot>(SimpleShot.TemplateName);
        if (shot is null)
            return;
        shot.currentDeg = AimDegrees;
        Enter(handler, shot);
        Sound();
    }
}
