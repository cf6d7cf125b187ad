namespace Lamplight.Game;

/// <summary>
/// The computer's deck builder: it greets the player, picks one of its level's plans, and at its own pace turns
/// the carousel until the plan's next card is in front, adds it, and confirms the deck once it holds five.
/// </summary>
public abstract class CPUSlotSelector(int level) : SlotSelector
{
    private const int PlanCount = 4;

    private readonly DeckPlanTable.DeckPlanRow row = DeckPlanTable.Row(level);

    public string[] iconNames = [];
    public string[] iconNamesB = [];
    public string[] iconNamesC = [];
    public string[] iconNamesD = [];
    public float prevSelectTime;
    public float selectTime;
    public int currentIndex;

    public override void AddExternalCard(List<Card> slots)
    {
        // The base construction asks for the pool before any constructor of this class would run, so the plans
        // are taken from the row here as well.
        iconNames = Plan(0);
        iconNamesB = Plan(1);
        iconNamesC = Plan(2);
        iconNamesD = Plan(3);
        selectTime = row.selectTime;
        var store = NoSceneSaveData.Instance;
        foreach (var offered in row.pool)
        {
            if (offered.flag != SaveIDWithBoolValue.UNSET && store?.getBoolValue(offered.flag) != true)
                continue;
            if (CardNames.Make(offered.card) is { } card)
                slots.Add(card);
        }
    }

    public override void OnSelectStart()
    {
        base.OnSelectStart();
        prevSelectTime = Now;
        OpponentVoice.Say($"VOLTA_195_SELECT{row.letter}_0000");
        if (row.plansFlag == SaveIDWithBoolValue.UNSET || NoSceneSaveData.Instance?.getBoolValue(row.plansFlag) != true)
            return;
        iconNames = Rand.Range(0, PlanCount) switch
        {
            1 => iconNamesB,
            2 => iconNamesC,
            3 => iconNamesD,
            _ => iconNames,
        };
    }

    public override void SelectSlot(Deck deck)
    {
        if (isReady)
            return;
        var now = Now;
        if (now - prevSelectTime <= selectTime)
            return;
        prevSelectTime = now;
        if (deck.IsFullSlot())
            Set(deck);
        else if (currentIndex < iconNames.Length && GetCurrentSlot().GetIconName() == iconNames[currentIndex])
        {
            Set(deck);
            currentIndex++;
        }
        else
            Next(deck);
    }

    private static float Now => (float)Time.Now;

    private string[] Plan(int index) => index < row.plans.Count ? row.plans[index] : [];
}
