namespace Lamplight.Game;

/// <summary>Warps the craft behind the opponent, with its heading.</summary>
public sealed class BackShiftCard() : ShiftCard(CardTable.BackShift)
{
    public const string CARD_NAME = "BackShift";

    public override Card Clone() => new BackShiftCard();

    protected override float Distance => 60f;

    protected override float Side => -180f;

    protected override float Turn => 0f;
}
