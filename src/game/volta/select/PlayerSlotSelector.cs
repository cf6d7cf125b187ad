namespace Lamplight.Game;

/// <summary>
/// A human deck builder: it offers the unlocked cards, collects the presses of its player between frames and
/// applies them in the order confirm, cancel, right, left. Presses under another lock pattern or during an
/// exclusive event are dropped.
/// </summary>
public abstract class PlayerSlotSelector : SlotSelector, IVoidRequestHandler
{
    public bool isOK;
    public bool isRight;
    public bool isLeft;
    public bool isCancel;

    public override void AddExternalCard(List<Card> slots) => AddUnlockedCards(slots);

    public override void SelectSlot(Deck deck)
    {
        if (isOK)
            Set(deck);
        if (isCancel)
            UnSet(deck);
        if (isRight)
            Next(deck);
        if (isLeft)
            Prev(deck);
        isOK = isCancel = isRight = isLeft = false;
    }

    public abstract void Request(InputRequestID requestKey, bool isLoop);

    protected static bool Listening() =>
        InputReceptor.Instance?.GetLockPattern() == RequestLockPatternID.VOLTA_SELECT
        && !(EventSequenser.Instance?.GetAliveCount(true) > 0);

    protected void Register(InputRequestID[] requests)
    {
        foreach (var request in requests)
            InputReceptor.Instance?.AddVoidHandler(request, this);
    }

    protected void Unregister(InputRequestID[] requests)
    {
        foreach (var request in requests)
            InputReceptor.Instance?.RemoveVoidHandler(request, this);
    }

    protected static void Say(NotificationPost.NoticeType type, string icon, string key) =>
        NotificationPost.Instance?.Post(new NotificationPost.Notice(type, icon, LanguageDictionary.Instance?.GetText(key) ?? key));
}
