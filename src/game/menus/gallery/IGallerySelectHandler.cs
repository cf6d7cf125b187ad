namespace Lamplight.Game;

/// <summary>Told by a gallery cell when it becomes the centred one.</summary>
public interface IGallerySelectHandler
{
    void OnSelectGallery(GalleryObject? galleryObject);
}
