namespace Lamplight.Game;

/// <summary>A marker over each deck position that is ready to fire.</summary>
public sealed class DeckSkillsUI : NCScriptlet
{
    public List<SceneObject> skillSlots = [];

    public void DisplaySlot(Deck deck)
    {
        for (var i = 0; i < skillSlots.Count; i++)
            skillSlots[i].SetActive(deck.IsUseSkill(i));
    }

    public void DisplaySlot()
    {
        for (var i = 0; i < skillSlots.Count; i++)
            skillSlots[i].SetActive(false);
    }
}
