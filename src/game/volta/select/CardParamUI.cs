namespace Lamplight.Game;

/// <summary>The bars of the current card's power, cost, charge time and duration.</summary>
public sealed class CardParamUI : NCScriptlet
{
    private const int UnitWidth = 5;

    // The groove holds fifteen points, the most a card has but for the stronger blade's power.
    private const int MaxWidth = 75;

    public UIImage? powerBar;
    public UIImage? costBar;
    public UIImage? chargeBar;
    public UIImage? durationBar;

    public void DisplaySlot(Card card)
    {
        SetWidth(powerBar, card.GetPower() * UnitWidth);
        SetWidth(costBar, card.GetCost() * UnitWidth);
        SetWidth(chargeBar, card.GetChargeTime() * UnitWidth);
        SetWidth(durationBar, card.GetDuration() * UnitWidth);
    }

    public static void SetWidth(UIImage? image, int width) => image?.RectTransform.SetWidth(Math.Clamp(width, 0, MaxWidth));
}
