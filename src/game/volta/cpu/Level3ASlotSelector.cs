namespace Lamplight.Game;

/// <summary>The deck builder of the opponent of level 3.</summary>
public sealed class Level3ASlotSelector() : CPUSlotSelector(3)
{
}
