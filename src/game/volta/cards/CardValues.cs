namespace Lamplight.Game;

/// <summary>One row of the card table: the numbers, kind, icon and sounds of a card class.</summary>
public sealed record CardValues(
    string Icon,
    int Cost,
    int Power,
    int Duration,
    int ChargeTime,
    Card.CardType Type,
    string? ActionClip,
    string? HitClip);
