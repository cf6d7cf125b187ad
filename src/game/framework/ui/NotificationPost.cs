namespace Lamplight.Game;

/// <summary>
/// Tells the player things in passing. System and game notices queue for one toast panel, game notices only
/// while the player explores freely, and each toast shows for less time the more notices wait behind it. The
/// mini-game's two speech bubbles have a queue and a panel each.
/// </summary>
public partial class NotificationPost : FCSingletonScriptlet<NotificationPost>
{
    // A system notice waiting weighs as much as four game notices in how soon the toast gives way.
    private const float SystemWeight = 4f;
    private const float SystemShare = 0.5f;

    public UIText? notifyText;

    /// <summary>How long a toast shows, in seconds, while nothing waits behind it.</summary>
    public int duration = 8;

    public UIImage? icon;

    public UIText? voltaRightNotifyText;
    public UIText? voltaLeftNotifyText;
    public UIImage? voltaRightIcon;
    public UIImage? voltaLeftIcon;

    private readonly List<Notice> systenQueue = [];
    private readonly List<Notice> gameQueue = [];
    private readonly List<Notice> voltaRQueue = [];
    private readonly List<Notice> voltaLQueue = [];

    /// <summary>Every icon name notices use, with its picture.</summary>
    public List<NoticeIconName> iconNames = [];

    private float startTime;

    /// <summary>The toast shown now, or none.</summary>
    public Notice? currentNotice { get; private set; }

    /// <summary>Queues a notice by its type; one of no known type is dropped.</summary>
    public void Post(Notice notice)
    {
        if (QueueOf(notice.type) is { } queue)
            queue.Add(notice);
    }

    /// <summary>Drops the waiting system and game notices and ends the toast; the bubbles go on.</summary>
    public void Clear()
    {
        systenQueue.Clear();
        gameQueue.Clear();
        if (currentNotice is not null)
            EndToast();
    }

    /// <summary>Ends the toast shown now if it is of the type; what waits goes on waiting.</summary>
    public void EndToast(NoticeType type)
    {
        if (currentNotice?.type == type)
            EndToast();
    }

    /// <summary>The picture of the first entry of the name, or none.</summary>
    public Sprite? GetIcon(string name) =>
        Named.First(iconNames, name, static e => e.name)?.sprite;

    /// <summary>How many notices of the type wait to be shown.</summary>
    public int WaitingCount(NoticeType type) => QueueOf(type)?.Count ?? 0;

    public override void FCUpdate()
    {
        base.FCUpdate();
        ToastStep();
        BubbleStep();
    }

    private void ToastStep()
    {
        if (currentNotice is not null)
        {
            if (Now > startTime + duration - ToastShortening(currentNotice.type))
                EndToast();
            return;
        }
        var panels = Panels;
        if (NoToastWaits || panels is null || panels.IsActive(RegisteredUIID.NOTICE_TEXT))
            return;
        while (NextToast() is { } notice)
        {
            if (GetIcon(notice.icon) is not { } sprite)
            {
                Dropped(notice);
                continue;
            }
            currentNotice = notice;
            Show(notifyText, icon, notice, sprite);
            startTime = Now;
            panels.ChangeActive(RegisteredUIID.NOTICE_TEXT, true);
            return;
        }
    }

    /// <summary>The next toast: a system notice first, a game notice only while the player explores freely.</summary>
    private Notice? NextToast()
    {
        if (systenQueue.Count > 0)
            return Take(systenQueue);
        if (gameQueue.Count > 0 && InputReceptor.Instance?.GetLockPattern() == RequestLockPatternID.SEARCH)
            return Take(gameQueue);
        return null;
    }

    private bool NoToastWaits => systenQueue.Count == 0 && gameQueue.Count == 0;

    // Read anew every frame, so notices posted while a toast shows cut it short, down to ending it at once.
    private float ToastShortening(NoticeType type)
    {
        var waiting = SystemWeight * systenQueue.Count + gameQueue.Count;
        return type == NoticeType.SYSTEM ? waiting * SystemShare : waiting;
    }

    private void EndToast()
    {
        currentNotice = null;
        Panels?.ChangeActive(RegisteredUIID.NOTICE_TEXT, false);
    }

    private List<Notice>? QueueOf(NoticeType type) => type switch
    {
        NoticeType.SYSTEM => systenQueue,
        NoticeType.GAME => gameQueue,
        NoticeType.VOLTA_RIGHT => voltaRQueue,
        NoticeType.VOLTA_LEFT => voltaLQueue,
        _ => null,
    };

    private static DCScriptletController? Panels => DCScriptletController.Instance;

    private static float Now => (float)Time.Now;

    private static Notice Take(List<Notice> queue)
    {
        var notice = queue[0];
        queue.RemoveAt(0);
        return notice;
    }

    /// <summary>Puts the notice's text and picture on a panel, the text in the current language's font.</summary>
    private static void Show(UIText? label, UIImage? image, Notice notice, Sprite sprite)
    {
        if (label is not null)
        {
            label.Text = notice.text;
            if (LanguageDictionary.Instance?.GetLanguage() is { } language)
                label.Font = language.fontAsset;
        }
        if (image is not null)
        {
            image.Sprite = sprite;
            image.RectTransform.SetSize(sprite.Size);
        }
    }

    private void Dropped(Notice notice)
    {
        if (onLog)
            Log.Warning($"A notice has the icon \"{notice.icon}\", which has no picture; it is not shown.", this);
    }
}
