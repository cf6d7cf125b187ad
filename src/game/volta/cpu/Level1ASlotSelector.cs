namespace Lamplight.Game;

/// <summary>The deck builder of the opponent of level 1.</summary>
public sealed class Level1ASlotSelector() : CPUSlotSelector(1)
{
}
