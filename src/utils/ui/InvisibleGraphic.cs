namespace Dunmar.DunmarUtils;

/// <summary>A UI graphic that draws nothing but still catches pointers over its rectangle.</summary>
public sealed class InvisibleGraphic : UIGraphic
{
    protected override void BuildQuads(UIQuads quads)
    {
    }
}
