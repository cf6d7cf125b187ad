namespace Lamplight.Game;

/// <summary>A clock-up card to play next.</summary>
public sealed class ClockUpItem : CardItem
{
    protected override Card NewCard() => new ClockUpCard();
}
