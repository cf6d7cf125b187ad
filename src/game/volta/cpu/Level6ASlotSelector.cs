namespace Lamplight.Game;

/// <summary>The deck builder of the opponent of level 6.</summary>
public sealed class Level6ASlotSelector() : CPUSlotSelector(6)
{
}
