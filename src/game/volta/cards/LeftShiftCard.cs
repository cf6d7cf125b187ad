namespace Lamplight.Game;

/// <summary>Warps the craft to the opponent's left side, facing it.</summary>
public sealed class LeftShiftCard() : ShiftCard(CardTable.LeftShift)
{
    public const string CARD_NAME = "LeftShift";

    public override Card Clone() => new LeftShiftCard();

    protected override float Distance => 50f;

    protected override float Side => -90f;

    protected override float Turn => 90f;
}
