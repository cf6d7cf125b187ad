namespace Lamplight.Game;

/// <summary>The deck builder of the opponent of level 8.</summary>
public sealed class Level8ASlotSelector() : CPUSlotSelector(8)
{
}
