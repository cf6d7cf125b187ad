namespace Lamplight.Game;

/// <summary>An entry of the gallery: an event that can be watched again once its flag is set.</summary>
public sealed class GalleryObject
{
    public string DisplayName = "";

    /// <summary>The entry is open while this flag is set.</summary>
    public SaveIDWithBoolValue TriggerID;

    /// <summary>The text key of the title, and the entry's identity.</summary>
    [TextKey]
    public string TitleID = "";

    public Sprite? icon;

    /// <summary>A sprite name of the image pocket; empty shows the captured picture of <see cref="thumbnailID"/>.</summary>
    public string thumbnailName = "";

    public SaveIDWithImageValue thumbnailID;

    public MultiMethodScript? multiMethod;
}
