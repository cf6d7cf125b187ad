namespace Lamplight.Game;

/// <summary>The icons of a deck's five positions, the temporary card in front when there is one.</summary>
public sealed class DeckSlotsUI : NCScriptlet
{
    public const string EmptyIcon = "Empty";

    public VoltaResouce? voltaRes;
    public List<UIImage> cardSlots = [];

    public void DisplaySlot(Deck deck)
    {
        for (var i = 0; i < cardSlots.Count; i++)
            cardSlots[i].Sprite = voltaRes?.GetSprite(deck.GetSlot(i)?.GetIconName() ?? EmptyIcon);
    }

    public void DisplaySlot()
    {
        for (var i = 0; i < cardSlots.Count; i++)
            cardSlots[i].Sprite = voltaRes?.GetSprite(EmptyIcon);
    }
}
