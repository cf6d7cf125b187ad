namespace Lamplight.Game;

/// <summary>
/// One side's deck builder on the selection screen: a carousel of offered cards from which the current one is
/// added to the deck, the last one taken back, the carousel turned or, once the deck is full, the deck reordered;
/// a full deck within the cost limit is confirmed as ready. It keeps the selection widgets and marks in step.
/// </summary>
public abstract class SlotSelector
{
    private const int ShownSlots = 5;

    public readonly List<Card> allSlots = [];
    public bool isReady;
    public bool isBackScreen;
    public readonly List<Card> displaySlots = new(ShownSlots);
    public SceneObject? preReadyUI;
    public SceneObject? readyUI;
    public SceneObject? costOverUI;
    public TotalCostParamUI? tortalCostUI;
    public CardParamUI? cardParamUI;
    public SelectSlotsUI? selectSlotsUI;
    public DeckSlotsUI? deckSlotsUI;
    public AudioClip? selectClip;
    public AudioClip? enterClip;
    public AudioClip? readyClip;

    /// <summary>The carousel starts with the plain shot and the builder's own pool, repeated until it fills the view.</summary>
    protected SlotSelector()
    {
        allSlots.Add(new SimpleShotCard());
        AddExternalCard(allSlots);
        while (allSlots.Count < ShownSlots)
        {
            var count = allSlots.Count;
            for (var i = 0; i < count; i++)
                allSlots.Add(allSlots[i]);
        }
    }

    /// <summary>Appends the builder's card pool to the carousel while it is made.</summary>
    public virtual void AddExternalCard(List<Card> slots)
    {
    }

    /// <summary>The builder's work of a frame on the side's deck.</summary>
    public abstract void SelectSlot(Deck deck);

    public virtual void OnSelectStart() => ResetDisplay();

    public virtual void OnSelectFinish()
    {
    }

    public void SetPlayList(SEPlayList? list)
    {
        selectClip = list?.GetClip("volta_cursor");
        enterClip = list?.GetClip("volta_enter");
        readyClip = list?.GetClip("volta_ready");
    }

    public void SetUI(TotalCostParamUI? totalCost, CardParamUI? cardParam, SelectSlotsUI? selectSlots,
        DeckSlotsUI? deckSlots, SceneObject? preReady, SceneObject? ready, SceneObject? costOver)
    {
        tortalCostUI = totalCost;
        cardParamUI = cardParam;
        selectSlotsUI = selectSlots;
        deckSlotsUI = deckSlots;
        preReadyUI = preReady;
        readyUI = ready;
        costOverUI = costOver;
        ResetDisplay();
    }

    public Card GetCurrentSlot() => allSlots[0];

    /// <summary>The five cards about the current one, as the carousel shows them from left to right.</summary>
    public List<Card> UpdateAndGetDisplaySlots()
    {
        displaySlots.Clear();
        var n = allSlots.Count;
        if (n > 2)
            displaySlots.Add(allSlots[n - 2]);
        if (n > 1)
            displaySlots.Add(allSlots[n - 1]);
        displaySlots.Add(allSlots[0]);
        if (n > 1)
            displaySlots.Add(allSlots[1]);
        if (n > 2)
            displaySlots.Add(allSlots[2]);
        return displaySlots;
    }

    /// <summary>Confirms a full deck within the limit, or else adds a copy of the current card.</summary>
    public void Set(Deck deck)
    {
        if (isBackScreen)
            return;
        if (isReady)
        {
            Log.Info("既に準備完了済み");
            return;
        }
        if (deck.IsFullSlot() && !deck.IsCostOver())
        {
            Play(readyClip);
            Log.Info("準備完了");
            preReadyUI?.SetActive(false);
            readyUI?.SetActive(true);
            isReady = true;
            return;
        }
        Play(selectClip);
        deck.Entry(GetCurrentSlot().Clone());
        ShowDeck(deck);
        if (deck.GetSumCosts() > Deck.MAX_COST)
            costOverUI?.SetActive(true);
        else if (deck.IsFullSlot())
            preReadyUI?.SetActive(true);
    }

    /// <summary>Withdraws readiness, or else takes the last card back.</summary>
    public void UnSet(Deck deck)
    {
        if (isBackScreen)
            return;
        Play(enterClip);
        if (isReady)
        {
            isReady = false;
            preReadyUI?.SetActive(true);
            readyUI?.SetActive(false);
            return;
        }
        if (deck.IsFullSlot())
            preReadyUI?.SetActive(false);
        deck.Exit();
        ShowDeck(deck);
        if (deck.GetSumCosts() <= Deck.MAX_COST)
            costOverUI?.SetActive(false);
    }

    /// <summary>Right: the deck's last card comes to its front once it is full; before, the carousel turns on.</summary>
    public void Next(Deck deck)
    {
        if (isBackScreen || isReady)
            return;
        Play(selectClip);
        if (deck.IsFullSlot())
        {
            deck.Prev();
            ShowCarousel();
            deckSlotsUI?.DisplaySlot(deck);
            return;
        }
        var first = allSlots[0];
        allSlots.RemoveAt(0);
        allSlots.Add(first);
        ShowCarousel();
    }

    /// <summary>Left: the deck's front card goes to its end once it is full; before, the carousel turns back.</summary>
    public void Prev(Deck deck)
    {
        if (isBackScreen || isReady)
            return;
        Play(selectClip);
        if (deck.IsFullSlot())
        {
            deck.Next();
            ShowCarousel();
            deckSlotsUI?.DisplaySlot(deck);
            return;
        }
        var last = allSlots[^1];
        allSlots.RemoveAt(allSlots.Count - 1);
        allSlots.Insert(0, last);
        ShowCarousel();
    }

    protected void ResetDisplay()
    {
        tortalCostUI?.DisplayDeck();
        ShowCarousel();
        deckSlotsUI?.DisplaySlot();
        preReadyUI?.SetActive(false);
        readyUI?.SetActive(false);
    }

    /// <summary>The human players' pool: the cards whose flags are set, in a fixed order.</summary>
    protected static void AddUnlockedCards(List<Card> slots) => UnlockedCards.AddTo(slots);

    private void ShowDeck(Deck deck)
    {
        tortalCostUI?.DisplayDeck(deck);
        deckSlotsUI?.DisplaySlot(deck);
    }

    private void ShowCarousel()
    {
        cardParamUI?.DisplaySlot(GetCurrentSlot());
        selectSlotsUI?.DisplaySlot(this);
    }

    private static void Play(AudioClip? clip) => SEPlayer.Instance?.PlayOneShot(clip, 1f, true);
}
