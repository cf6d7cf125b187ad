namespace Lamplight.Game;

/// <summary>A beam on the craft that stuns what it touches, while the craft only turns slowly.</summary>
public sealed class BeamCard() : TableCard(CardTable.Beam)
{
    public const string CARD_NAME = "Beam";

    public override Card Clone() => new BeamCard();

    public override void Action(IBattleStateHandler handler)
    {
        Enter(handler, Mount<Beam>(Beam.TemplateName));
        Banner();
        Sound();
    }
}
