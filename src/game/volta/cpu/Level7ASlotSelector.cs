namespace Lamplight.Game;

/// <summary>The deck builder of the opponent of level 7.</summary>
public sealed class Level7ASlotSelector() : CPUSlotSelector(7)
{
}
