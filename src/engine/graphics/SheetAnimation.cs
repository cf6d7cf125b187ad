namespace Lamplight.Engine;

/// <summary>A sheet's named run of frames, each shown for its own time.</summary>
public sealed record SheetAnimation(string Name, bool Loop, SheetAnimation.Step[] Steps)
{
    public readonly record struct Step(Sprite Sprite, float Seconds);
}
