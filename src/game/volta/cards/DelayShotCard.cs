namespace Lamplight.Game;

/// <summary>A cluster that hangs by the craft for half a second and then flies at the opponent.</summary>
public sealed class DelayShotCard() : TableCard(CardTable.DelayShot)
{
    public const string CARD_NAME = "DelayShot";

    public override Card Clone() => new DelayShotCard();

    public override void Action(IBattleStateHandler handler)
    {
        Enter(handler, Create<DelayShot>(DelayShot.TemplateName));
        Sound();
    }
}
