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

    /// <summary>Opens the skill banner on this side's half of the screen; a side of neither colour has none.</summary>
    protected void ShowSkillBanner()
    {
        var banner = color switch
        {
            TeamColor.BLUE => RegisteredUIID.VOLTA_SKILLA,
            TeamColor.RED => RegisteredUIID.VOLTA_SKILLB,
            _ => RegisteredUIID.UNKNOWN,
        };
        if (banner != RegisteredUIID.UNKNOWN)
            DCScriptletController.Instance?.ChangeActive(banner, true);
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
