namespace Lamplight.Game;

/// <summary>Adds one to the damage its side's cards deal.</summary>
public sealed class PowerUpItem : StatItem
{
    protected override ItemState.ItemStateType StateType => ItemState.ItemStateType.POWER_UP;
}
