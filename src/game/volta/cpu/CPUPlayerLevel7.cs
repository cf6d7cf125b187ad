namespace Lamplight.Game;

/// <summary>The seventh opponent: it flies as the sixth does and comments on the big cards in its own words.</summary>
public sealed class CPUPlayerLevel7() : EvasiveCPUPlayer(7)
{
}
