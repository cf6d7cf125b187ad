namespace Lamplight.Game;

/// <summary>A blade on the craft for a few seconds.</summary>
public sealed class KnifeCard() : TableCard(CardTable.Knife)
{
    public const string CARD_NAME = "Knife";

    public override Card Clone() => new KnifeCard();

    public override void Action(IBattleStateHandler handler)
    {
        Enter(handler, Mount<Knife>(Knife.TemplateName));
        Banner();
        Sound();
    }
}
