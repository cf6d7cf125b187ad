/*
 * Fills the gallery list from GalleryPocket and keeps the pocket's current entry, selectIndex and
 * the background picture in step with the selection. Opening builds one row per entry with this
 * object as its select handler, so a cell that becomes centred calls back into OnSelectGallery.
 * Buttons arrive through Request and pressed cells through RequestWithString, both behind MayAct.
 * OK starts the script of the pocket's current entry, so a selection has to reach the pocket
 * before it can be replayed.
 */
namespace Lamplight.Game;

/// <summary>
/// The gallery: the entries the player has opened, the centred one made current with its picture behind the
/// list. OK replays the entry's own event.
/// </summary>
public sealed class GalleryOperator : ListMenuOperator, IStringRequestHandler, IGallerySelectHandler
{
    public const float DownScroll = 0.1f;
    public const float UpScroll = 0.075f;
    public const float EndScroll = 0.5f;

    private const string HeldLine = "所持している";
    private const string SelectedLine = "選択されました。 index:";

    private static readonly InputRequestID[] Requests =
        [InputRequestID.TOP, InputRequestID.UP, InputRequestID.OK, InputRequestID.DOWN, InputRequestID.BOTTOM];

    public GalleryThumbnailScrollView? scrollView;

    /// <summary>The picture of the selected entry.</summary>
    public UIImage? bgThumbnail;

    public List<GalleryObject> galleryList = [];

    private readonly List<GalleryThumbnailCellData> rows = [];

    public IReadOnlyList<GalleryThumbnailCellData> Rows => rows;

    protected override RequestLockPatternID LockPattern => RequestLockPatternID.GALLERY;

    protected override InputRequestID[] VoidRequests => Requests;

    protected override InputRequestID? RowRequest => InputRequestID.GALLERY;

    protected override int RowCount => rows.Count;

    public override void DCStartOnEnable(bool isCancel)
    {
        base.DCStartOnEnable(isCancel);
        AddHandlers();
        var pocket = GalleryPocket.Instance;
        galleryList = pocket?.GetGallerys() ?? [];
        // Read before OnSelectGallery below changes the pocket, because the call to OpenAt still
        // has to know whether an entry was current on opening.
        var current = pocket?.GetCurrentGallery();
        rows.Clear();
        // Rows follow galleryList's order, one for each entry, so an index from RowOf fits both
        // lists.
        foreach (var entry in galleryList)
        {
            rows.Add(new GalleryThumbnailCellData { galleryData = entry, selectHandler = this });
            if (onLog)
                Log.Info(HeldLine + entry.TitleID, this);
        }
        scrollView?.SetGalleryData(rows);
        // With nothing opened the list stays empty, and Back still leaves it.
        if (!ShowRows(bgThumbnail))
            return;
        // Without a current entry the first becomes current.
        OnSelectGallery(current ?? pocket?.GetGallery(galleryList[0].TitleID));
        // With no earlier current entry OpenAt gets -1, not 0, even though the first entry has
        // just been selected.
        OpenAt(current is null ? -1 : RowOf(current.TitleID));
    }

    public override void DCEndOnDisable()
    {
        base.DCEndOnDisable();
        RemoveHandlers();
    }

    public override void Request(InputRequestID requestKey, bool isLoop)
    {
        if (!MayAct())
            return;
        switch (requestKey)
        {
            case InputRequestID.OK:
                Replay();
                break;
            case InputRequestID.DOWN:
                Step(requestKey, isLoop ? 0f : DownScroll, EndScroll);
                break;
            default:
                // TOP, UP and BOTTOM share this branch; a looping request passes 0 in place of
                // 0.075, as DOWN does in place of 0.1.
                Step(requestKey, isLoop ? 0f : UpScroll, EndScroll);
                break;
        }
    }

    public void RequestWithString(InputRequestID requestKey, string requestValue)
    {
        if (requestKey != InputRequestID.GALLERY || !MayAct())
            return;
        // The request carries only a title ID, so the entry is looked up in the pocket, and an ID
        // without an entry is ignored.
        if (GalleryPocket.Instance?.GetGallery(requestValue) is { } entry)
            TapRow(RowOf(entry.TitleID));
    }

    /// <summary>
    /// Null leaves the selection, picture and sound as they are. An entry missing from galleryList
    /// still becomes current, but selectIndex turns to -1.
    /// </summary>
    public void OnSelectGallery(GalleryObject? galleryObject)
    {
        if (galleryObject is null)
            return;
        GalleryPocket.Instance?.SetCurrentGallery(galleryObject);
        selectIndex = RowOf(galleryObject.TitleID);
        if (onLog)
            Log.Info(galleryObject.TitleID + SelectedLine + selectIndex, this);
        if (bgThumbnail is not null && ImagePocket.Instance is { } images)
        {
            bgThumbnail.Sprite = galleryObject.thumbnailName.Length > 0
                ? images.GetImage(galleryObject.thumbnailName)
                : images.GetImage(galleryObject.thumbnailID);
        }
        PlayFit();
    }

    private static void Replay() => StartScript(GalleryPocket.Instance?.GetCurrentGallery()?.multiMethod);

    /// <summary>
    /// Finds the first entry with the title ID: in a list of a, b, c, asking for c gives 2 and
    /// asking for d gives -1.
    /// </summary>
    private int RowOf(string titleID)
    {
        for (var i = 0; i < galleryList.Count; i++)
        {
            if (galleryList[i].TitleID == titleID)
                return i;
        }
        return -1;
    }
}
