namespace Lamplight.Game;

/// <summary>A deadly blade, paid for with every hit point but one.</summary>
public sealed class Knife2Card() : TableCard(CardTable.Knife2)
{
    public const string CARD_NAME = "Knife2";

    public override Card Clone() => new Knife2Card();

    public override void Action(IBattleStateHandler handler)
    {
        Enter(handler, Mount<Knife2>(Knife2.TemplateName));
        owner?.oneHP(this);
        Banner();
        Sound();
    }
}
