namespace Lamplight.Engine;

/// <summary>
/// A rectangle of a texture, in pixels from the texture's lower-left corner, with a pivot that is the
/// sprite's own origin (0,0 the lower-left corner, 1,1 the upper-right). One pixel is one world unit.
/// </summary>
public sealed class Sprite : Asset
{
    public Texture? Texture;
    public Rect Rect;
    public Vector2 Pivot = new(0.5f, 0.5f);

    public Sprite()
    {
    }

    public Sprite(Texture texture, Rect? rect = null, Vector2? pivot = null)
    {
        Texture = texture;
        Rect = rect ?? new Rect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Name = texture.Name;
    }

    /// <summary>The sprite's size in world units.</summary>
    public Vector2 Size => Rect.Size;
}
