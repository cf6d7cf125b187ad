namespace Lamplight.Game;

/// <summary>One row of the gallery: an entry the player has opened.</summary>
public sealed class GalleryThumbnailCellData
{
    public GalleryObject? galleryData;
    public IGallerySelectHandler? selectHandler;
}
