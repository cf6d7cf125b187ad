namespace Lamplight.Game;

/// <summary>The sixth opponent: it closes in, and dodges the enemy's shots aside or flees a blade or a clock-up.</summary>
public sealed class CPUPlayerLevel6() : EvasiveCPUPlayer(6)
{
}
