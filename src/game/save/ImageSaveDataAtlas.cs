namespace Lamplight.Game;

/// <summary>
/// The layout of the atlas of captured pictures: a grid of 256x144 cells, and the cell that each image id owns.
/// </summary>
public sealed class ImageSaveDataAtlas : Asset
{
    public const int TEXTURE_WIDTH = 256;
    public const int TEXTURE_HEIGHT = 144;

    private static readonly Vector2 CellPivot = new(1f, 1f);

    /// <summary>Grid width in cells.</summary>
    public int width = 10;

    /// <summary>Grid height in cells.</summary>
    public int height = 10;

    public List<ImageRect> imageRects = [];

    public int GetBaseTextureWidth() => width * TEXTURE_WIDTH;

    public int GetBaseTextureHeight() => height * TEXTURE_HEIGHT;

    /// <summary>A sprite over the id's cell of the picture, its pivot at the cell's upper-right corner.</summary>
    public Sprite Texture2DToSprite(SaveIDWithImageValue id, Texture picture)
    {
        var (x, y) = CellOf(id);
        return new Sprite(picture, new Rect(x, y, TEXTURE_WIDTH, TEXTURE_HEIGHT), CellPivot);
    }

    /// <summary>Copies the 256x144 picture into the id's cell; only that cell is sent to the graphics card.</summary>
    public Texture TextureUpdate(SaveIDWithImageValue id, Texture baseTexture, Texture changeTexture)
    {
        if (changeTexture.Width != TEXTURE_WIDTH || changeTexture.Height != TEXTURE_HEIGHT)
            throw new ArgumentException($"A captured picture is {TEXTURE_WIDTH}x{TEXTURE_HEIGHT}, not {changeTexture.Width}x{changeTexture.Height}.");
        var (x, y) = CellOf(id);
        baseTexture.SetPixels(x, y, TEXTURE_WIDTH, TEXTURE_HEIGHT, changeTexture.Pixels);
        return baseTexture;
    }

    /// <summary>The lower-left pixel of the id's cell; an id without exactly one cell is an error of the asset.</summary>
    private (int X, int Y) CellOf(SaveIDWithImageValue id)
    {
        ImageRect? found = null;
        foreach (var rect in imageRects)
        {
            if (rect.id != id)
                continue;
            if (found is not null)
                throw new InvalidOperationException($"The image atlas {Name} gives {id} two cells.");
            found = rect;
        }
        if (found is null)
            throw new KeyNotFoundException($"The image atlas {Name} has no cell for {id}.");
        return (found.x * TEXTURE_WIDTH, found.y * TEXTURE_HEIGHT);
    }
}
