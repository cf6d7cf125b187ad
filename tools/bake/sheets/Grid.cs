namespace Lamplight.Bake;

/// <summary>A palette-indexed grid as written: frames of one size, a pivot and the animations.</summary>
internal sealed record Grid(
    IReadOnlyList<GridFrame> Frames, IReadOnlyList<GridAnimation> Animations, int PivotX, int PivotY)
{
    public int Width => Frames[0].Width;

    public int Height => Frames[0].Height;
}
