namespace Lamplight.Game;

/// <summary>
/// Puts the television's two speech bubbles where the screen of the running mode has room for them, so that
/// they cover nothing that a player needs there, and gives them back their own places when the game goes.
/// </summary>
public sealed partial class BubblePlaces : FCScriptlet
{
    public List<Place> places = [];

    private VoltaOperator? volta;
    private RegisteredUIID placedFor = RegisteredUIID.UNKNOWN;
    private RectTransform? left;
    private RectTransform? right;
    private Saved leftAsFound;
    private Saved rightAsFound;

    public override void FCStart()
    {
        base.FCStart();
        volta = GetComponentInParent<VoltaOperator>();
        left = TelevisionBubbles.Panel(NotificationPost.NoticeType.VOLTA_LEFT)?.GetComponent<RectTransform>();
        right = TelevisionBubbles.Panel(NotificationPost.NoticeType.VOLTA_RIGHT)?.GetComponent<RectTransform>();
        leftAsFound = Saved.Of(left);
        rightAsFound = Saved.Of(right);
    }

    public override void FCUpdate()
    {
        base.FCUpdate();
        var screen = volta?.currentGameMode?.voltaScreen ?? RegisteredUIID.UNKNOWN;
        if (screen == placedFor || PlaceOf(screen) is not { } place)
            return;
        placedFor = screen;
        Put(left, place.leftAt, place.size);
        Put(right, place.rightAt, place.size);
    }

    // The bubbles outlive the television's scene.
    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        leftAsFound.Restore(left);
        rightAsFound.Restore(right);
    }

    /// <summary>The place of the bubbles on a screen, or none when the screen has no row.</summary>
    public Place? PlaceOf(RegisteredUIID screen)
    {
        foreach (var place in places)
        {
            if (place.screen == screen)
                return place;
        }
        return null;
    }

    private static void Put(RectTransform? rect, Vector2 at, Vector2 size)
    {
        if (!Alive(rect))
            return;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
    }

    private readonly record struct Saved(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size)
    {
        public static Saved Of(RectTransform? rect) =>
            rect is null ? default : new(rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition, rect.SizeDelta);

        public void Restore(RectTransform? rect)
        {
            if (!Alive(rect))
                return;
            rect.AnchorMin = AnchorMin;
            rect.AnchorMax = AnchorMax;
            rect.Pivot = Pivot;
            rect.AnchoredPosition = Position;
            rect.SizeDelta = Size;
        }
    }
}
