/*
 * Shows an entry's title and reports to the menu by two paths: becoming centred calls the select
 * handler directly, while a press goes through InputReceptor as a GALLERY request that carries the
 * title ID.
 */
namespace Lamplight.Game;

/// <summary>One row of the gallery: the entry's title.</summary>
public sealed class GalleryThumbnailScrollCell : ListCell<GalleryThumbnailCellData>
{
    /// <summary>The text table of the entries' titles.</summary>
    public const string TitleTable = "GALLERY";

    public GalleryObject? galleryObject;
    public IGallerySelectHandler? selectHandler;
    public bool selected;
    public UIText? title;
    public Button? button;

    protected override void OnHostCreate()
    {
        button ??= GetComponent<Button>();
        if (button is not null)
            button.Clicked += OnPressedCell;
    }

    public override void UpdateContent(GalleryThumbnailCellData row)
    {
        galleryObject = row.galleryData;
        selectHandler = row.selectHandler;
        if (title is not null && row.galleryData is { } entry)
            title.Text = LanguageDictionary.Instance?.GetText(entry.TitleID, TitleTable) ?? entry.TitleID;
    }

    public override void UpdatePosition(float position)
    {
        var centred = ListCellPlacement.Place(this, position);
        // Only the change from off-centre to centred is reported: placements of false, true, true,
        // false, true call the handler twice. Updating selected before this test would silence the
        // call.
        if (centred && selectHandler is not null && !selected)
            selectHandler.OnSelectGallery(galleryObject);
        selected = centred;
    }

    public void OnPressedCell()
    {
        if (galleryObject is { } entry)
            InputReceptor.Instance?.RequestWithString(InputRequestID.GALLERY, entry.TitleID);
    }
}
