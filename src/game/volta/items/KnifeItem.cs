namespace Lamplight.Game;

/// <summary>A knife card to play next.</summary>
public sealed class KnifeItem : CardItem
{
    protected override Card NewCard() => new KnifeCard();
}
