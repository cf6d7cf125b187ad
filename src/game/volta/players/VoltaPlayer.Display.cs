namespace Lamplight.Game;

// The side's displays on the battle screen, each refreshed only when it is bound.
public abstract partial class VoltaPlayer
{
    public DeckSkillsUI? skillableUI;
    public PlayerParamUI? playerUI;
    public DeckSlotsUI? deckSlotsUI;

    public void SetUI(PlayerParamUI? playerUI, DeckSlotsUI? deckSlotsUI, DeckSkillsUI? skillableUI)
    {
        this.playerUI = playerUI;
        this.deckSlotsUI = deckSlotsUI;
        this.skillableUI = skillableUI;
    }

    private void RefreshParams() => playerUI?.DisplayParam(this, deck);

    private void RefreshSlots() => deckSlotsUI?.DisplaySlot(deck);

    private void RefreshSkills() => skillableUI?.DisplaySlot(deck);

    private void RefreshAll()
    {
        RefreshParams();
        RefreshSlots();
        RefreshSkills();
    }
}
