namespace Lamplight.Game;

/// <summary>The carousel of offered cards: the current one in the middle of five.</summary>
public sealed class SelectSlotsUI : NCScriptlet
{
    public VoltaResouce? voltaRes;
    public List<UIImage> cardSlots = [];

    public void DisplaySlot(SlotSelector selector)
    {
        var shown = selector.UpdateAndGetDisplaySlots();
        var count = Math.Min(shown.Count, cardSlots.Count);
        for (var i = 0; i < count; i++)
            cardSlots[i].Sprite = voltaRes?.GetSprite(shown[i].GetIconName());
    }
}
