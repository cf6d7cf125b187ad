namespace Lamplight.Game;

/// <summary>A placeholder that scenes may carry; it does nothing.</summary>
public sealed class SwitchVideo : Component
{
}
