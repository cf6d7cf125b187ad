namespace Lamplight.Game;

/// <summary>Makes its side's craft faster.</summary>
public sealed class SpeedUpItem : StatItem
{
    protected override ItemState.ItemStateType StateType => ItemState.ItemStateType.SPEED_UP;
}
