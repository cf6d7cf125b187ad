namespace Lamplight.Game;

/// <summary>The deck builder of the opponent of level 2.</summary>
public sealed class Level2ASlotSelector() : CPUSlotSelector(2)
{
}
