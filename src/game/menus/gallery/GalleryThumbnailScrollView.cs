namespace Lamplight.Game;

/// <summary>The gallery's view over the entries opened.</summary>
public sealed class GalleryThumbnailScrollView : MenuListView<GalleryThumbnailCellData, GalleryThumbnailScrollCell>
{
    public void SetGalleryData(List<GalleryThumbnailCellData> data) => SetData(data);
}
