namespace Dunmar.DunmarUtils;

/// <summary>Fades a UI graphic from its own colours at the low end of a direction to one colour at the high end.</summary>
public sealed class DirectionalGradation : DirectionalMeshEffect
{
    public ByteColor color = ByteColor.White;

    protected override ByteColor Recolor(ByteColor own, float distance, float extent) =>
        ByteColor.Lerp(own, color, distance / extent);
}
