namespace Lamplight.Game;

/// <summary>The deck builder of the opponent of level 5.</summary>
public sealed class Level5ASlotSelector() : CPUSlotSelector(5)
{
}
