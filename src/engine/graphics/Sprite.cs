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

    /// <summary>The sprite's rectangle in its own units, with the pivot at the origin.</summary>
    internal Rect Box => new(-Pivot.X * Rect.Width, -Pivot.Y * Rect.Height, Rect.Width, Rect.Height);

    /// <summary>Where the sprite lies in its texture, from 0 to 1 across it; a sprite without one has the whole of it.</summary>
    internal Rect UV => Texture is { } t
        ? new Rect(Rect.X / t.Width, Rect.Y / t.Height, Rect.Width / t.Width, Rect.Height / t.Height)
        : new Rect(0f, 0f, 1f, 1f);
}
