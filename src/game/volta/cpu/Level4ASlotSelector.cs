namespace Lamplight.Game;

/// <summary>The deck builder of the opponent of level 4.</summary>
public sealed class Level4ASlotSelector() : CPUSlotSelector(4)
{
}
