namespace Lamplight.Game;

/// <summary>A five-way shot card to play next.</summary>
public sealed class FiveWayShotItem : CardItem
{
    protected override Card NewCard() => new FiveWayShotCard();
}
