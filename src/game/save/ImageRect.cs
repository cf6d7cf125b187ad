namespace Lamplight.Game;

/// <summary>The cell of the atlas that one captured picture owns: its column and row, counted from the lower left.</summary>
public sealed class ImageRect
{
    public SaveIDWithImageValue id;
    public int x;
    public int y;
}
