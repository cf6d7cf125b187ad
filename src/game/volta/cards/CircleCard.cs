namespace Lamplight.Game;

/// <summary>A card of the table that no deck is given; it does nothing.</summary>
public sealed class CircleCard() : TableCard(CardTable.Circle)
{
    public override Card Clone() => new CircleCard();
}
