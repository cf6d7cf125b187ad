namespace Lamplight.Game;

/// <summary>Warps the craft to the opponent's right side, facing it.</summary>
public sealed class RightShiftCard() : ShiftCard(CardTable.RightShift)
{
    public const string CARD_NAME = "RightShift";

    public override Card Clone() => new RightShiftCard();

    protected override float Distance => 50f;

    protected override float Side => 90f;

    protected override float Turn => -90f;
}
