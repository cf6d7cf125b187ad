namespace Lamplight.Game;

/// <summary>The card of an empty slot; it does nothing.</summary>
public sealed class EmptyCard() : TableCard(CardTable.Empty)
{
    public override Card Clone() => new EmptyCard();
}
