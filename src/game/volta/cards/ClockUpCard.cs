namespace Lamplight.Game;

/// <summary>Slows the field to a quarter for a while; its user goes on at full speed.</summary>
public sealed class ClockUpCard() : TableCard(CardTable.ClockUp)
{
    public const string CARD_NAME = "ClockUp";

    public override Card Clone() => new ClockUpCard();

    public const float FieldScale = 0.25f;

    public override void Action(IBattleStateHandler handler)
    {
        if (owner is not null)
            handler.ChangeTimeScale(owner, FieldScale, GetDuration());
        Banner();
        Sound();
    }
}
