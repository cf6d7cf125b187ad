namespace Lamplight.Game;

/// <summary>The bar of a deck's total cost, full at the limit.</summary>
public sealed class TotalCostParamUI : NCScriptlet
{
    private const int UnitWidth = 7;

    public UIImage? costBar;

    public void DisplayDeck(Deck deck) => SetWidth(costBar, Math.Min(deck.GetSumCosts(), Deck.MAX_COST) * UnitWidth);

    public void DisplayDeck() => SetWidth(costBar, 0);

    public static void SetWidth(UIImage? image, int width) => image?.RectTransform.SetWidth(width);
}
