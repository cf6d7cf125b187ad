namespace Lamplight.Game;

public partial class NoSceneSaveData
{
    // The atlas picture stays the same object for the whole run, so a cell's sprite does too.
    private readonly Dictionary<SaveIDWithImageValue, Sprite> cellSprites = [];

    /// <summary>A sprite over the id's cell of the atlas; blank where nothing was captured.</summary>
    public Sprite getImageValue(SaveIDWithImageValue id)
    {
        if (!cellSprites.TryGetValue(id, out var sprite))
        {
            sprite = Atlas().Texture2DToSprite(id, AtlasPicture());
            cellSprites.Add(id, sprite);
        }
        return sprite;
    }

    /// <summary>Draws a 256x144 capture into the id's cell once the queued saves are written.</summary>
    public void setImageValue(SaveIDWithImageValue id, Texture picture)
    {
        var box = SBox.I();
        box.SaveWait();
        if (!box.FileExists(AUTO_IMAGE_PATH) && !imageValue.changed)
        {
            Log.Info("Texture Create!");
            ClearAtlas();
        }
        Atlas().TextureUpdate(id, AtlasPicture(), picture);
        imageValue.changed = true;
        NoticeFlagChange();
    }

    /// <summary>The working slot's atlas, or a blank one; a damaged file costs the pictures, never the continue.</summary>
    private void LoadAtlas(SBox box)
    {
        var picture = AtlasPicture();
        if (!box.FileExists(AUTO_IMAGE_PATH))
        {
            ClearAtlas();
            return;
        }
        try
        {
            box.LoadImageInner(AUTO_IMAGE_PATH, picture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"The captured pictures of the slot cannot be read and start blank: {e.Message}");
            ClearAtlas();
        }
    }

    private void ClearAtlas() => AtlasPicture().EditPixels().Clear();

    private ImageSaveDataAtlas Atlas() =>
        imageAtlas ?? throw new InvalidOperationException("The flag store has no image atlas to keep pictures in.");

    private Texture AtlasPicture()
    {
        if (imageValue.value is null)
        {
            var atlas = Atlas();
            imageValue.value = new Texture(atlas.GetBaseTextureWidth(), atlas.GetBaseTextureHeight()) { Name = IMAGE_VALUES_KEY };
        }
        return imageValue.value;
    }
}
