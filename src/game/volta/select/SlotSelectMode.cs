/*
 * Runs the selection as a sequence of steps. OnStart makes players, decks and builders;
 * EndOnEnabledUIID, once the screen is up, starts the builders and sets isSetup; only then does
 * VoltUpdate let them edit the decks. GetGameMode answers which mode comes next: the title, the
 * battle, or this one while a builder is still at work. Each side's player and builder share one
 * Deck object, so the builder's choices need no copying.
 */
namespace Lamplight.Game;

/// <summary>
/// Deck selection, between the title and the battle: it picks the opponent from the save flags, or a second
/// player, makes both sides with empty decks and a deck builder for each, lets the builders work, and hands both
/// sides to the battle once both are ready. Side A backing out returns to the title.
/// </summary>
public sealed partial class SlotSelectMode : VoltaGameMode
{
    private const string Music = "SelectOfVolta";
    private const string TvScreen = "VoltaTVScreen";
    private const float TvEaseTime = 0.5f;
    /// <summary>
    /// At level 7 UserPlayerA takes the letter G in its keys and names the skills in full, since 7
    /// is above all its thresholds.
    /// </summary>
    private const int TwoPlayerLevel = 7;

    public VoltaPlayer? playerA;
    public VoltaPlayer? playerB;
    public SlotSelector? slotSelectorA;
    public SlotSelector? slotSelectorB;
    public Deck? deckA;
    public Deck? deckB;
    public int lvCount = 1;
    public bool isSetup;

    public SlotSelectMode(RegisteredUIID id) : base(id)
    {
    }

    public override void OnStart(RegisteredUIID prevScreen)
    {
        Screens?.ChangeScreen(prevScreen, voltaScreen);
        // Chosen again on each start, so a win saved since the last visit can bring the next
        // opponent.
        lvCount = ChooseLevel();
        var twoPlayers = Flag(SaveIDWithBoolValue.VOLTA_2PLAYERMODE);
        playerA = new UserPlayerA(twoPlayers ? TwoPlayerLevel : lvCount);
        playerB = twoPlayers ? new UserPlayerB() : GetCPU(lvCount);
        playerA.SetColor(TeamColor.BLUE);
        playerB?.SetColor(TeamColor.RED);
        deckA = new Deck();
        deckB = new Deck();
        // The decks are still empty here, so both sides' shots fly at the speed of a deck of no cost.
        playerA.SetDeck(deckA);
        playerB?.SetDeck(deckB);
        slotSelectorA = new PlayerSlotSelectorA(lvCount);
        slotSelectorB = Flag(SaveIDWithBoolValue.VOLTA_2PLAYERMODE) ? new PlayerSlotSelectorB() : GetSelector(lvCount);
        slotSelectorA.SetPlayList(playList);
        slotSelectorB?.SetPlayList(playList);
        // The side letter completes the names of the widgets, as in CardParamUIA or ReadyB.
        Bind(slotSelectorA, "A");
        if (slotSelectorB is not null)
            Bind(slotSelectorB, "B");
        // Holds VoltUpdate back until EndOnEnabledUIID has started both builders.
        isSetup = false;
    }

    public override void VoltUpdate()
    {
        if (BackedOut() || !isSetup)
            return;
        // This deck is the one playerA already keeps, so edits here reach the battle directly.
        slotSelectorA?.SelectSlot(deckA!);
        slotSelectorB?.SelectSlot(deckB!);
    }

    public override VoltaGameMode GetGameMode(Dictionary<string, VoltaGameMode> gameModeList)
    {
        // Backing out is tested before readiness, so it wins even when both builders are ready.
        if (BackedOut())
            return gameModeList[VoltaOperator.TitleKey];
        // A missing builder counts as not ready, and the mode then stays where it is.
        if (slotSelectorA?.isReady != true || slotSelectorB?.isReady != true || playerA is null || playerB is null)
            return this;
        GC.Collect();
        // The dictionary must hold a BattleFieldMode under this key; a missing entry or another
        // type throws.
        var battle = (BattleFieldMode)gameModeList[VoltaOperator.BattleKey];
        // The battle widgets must be bound before the battle starts, because OnBattleStart
        // refreshes only those that are set.
        playerA.SetUI(Part<PlayerParamUI>("PlayerParamUIA"), Part<DeckSlotsUI>("Battle_DeckSlotsUIA"),
            Part<DeckSkillsUI>("SkillUsableA"));
        playerB.SetUI(Part<PlayerParamUI>("PlayerParamUIB"), Part<DeckSlotsUI>("Battle_DeckSlotsUIB"),
            Part<DeckSkillsUI>("SkillUsableB"));
        battle.Entry(playerA);
        battle.Entry(playerB);
        return battle;
    }

    public override void OnFinish()
    {
        // Lets the player builders take their input handlers off again.
        slotSelectorA?.OnSelectFinish();
        slotSelectorB?.OnSelectFinish();
    }

    public override void StartOnEnabledUIID(RegisteredUIID id)
    {
        Screens?.ChangeActive(RegisteredUIID.VOLTA_SELECT_BUTTONS, true);
        SetEffect(TvScreen, 0f, TvEaseTime);
    }

    public override void EndOnEnabledUIID(RegisteredUIID id)
    {
        PlayMusic(Music);
        TriggerEvent("SelectStart");
        isSetup = true;
        slotSelectorA?.OnSelectStart();
        slotSelectorB?.OnSelectStart();
        // The exit button depends on the same flag that PlayerSlotSelectorA checks before it
        // accepts EXIT.
        if (Flag(SaveIDWithBoolValue.SUBEVENT_VOLTA_PLAY))
            Screens?.ChangeActive(RegisteredUIID.VOLTA_SELECT_EXIT, true);
    }

    public override void StartOnDisabledUIID(RegisteredUIID id)
    {
        Screens?.ChangeActive(RegisteredUIID.VOLTA_SELECT_BUTTONS, false);
        if (Flag(SaveIDWithBoolValue.SUBEVENT_VOLTA_PLAY))
            Screens?.ChangeActive(RegisteredUIID.VOLTA_SELECT_EXIT, false);
    }

    public override void EndOnDisabledUIID(RegisteredUIID id)
    {
    }

    /// <summary>
    /// A builder not yet made counts as not backed out.
    /// </summary>
    private bool BackedOut() => slotSelectorA?.isBackScreen == true || slotSelectorB?.isBackScreen == true;

    private void Bind(SlotSelector selector, string side) => selector.SetUI(
        Part<TotalCostParamUI>("TotalCostParamUI" + side), Part<CardParamUI>("CardParamUI" + side),
        Part<SelectSlotsUI>("SelectSlotsUI" + side), Part<DeckSlotsUI>("Select_DeckSlotsUI" + side),
        GetUI("PreReady" + side), GetUI("Ready" + side), GetUI("CostOver" + side));

    /// <summary>
    /// A null from GetUI is passed on as null, which SetUI on the players accepts for each widget.
    /// </summary>
    private T? Part<T>(string name) where T : Component => GetUI(name)?.GetComponent<T>();
}
