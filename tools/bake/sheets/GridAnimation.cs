namespace Lamplight.Bake;

/// <summary>A named run of frames, each shown for its own time in seconds.</summary>
internal sealed record GridAnimation(string Name, bool Loops, IReadOnlyList<GridAnimation.Step> Steps)
{
    public readonly record struct Step(string Frame, double Seconds);
}
