namespace Lamplight.Game;

/// <summary>Makes its side's craft slower.</summary>
public sealed class SpeedDownItem : StatItem
{
    protected override ItemState.ItemStateType StateType => ItemState.ItemStateType.SPEED_DOWN;
}
