namespace Lamplight.Game;

/// <summary>Takes one from the damage its side's cards deal.</summary>
public sealed class PowerDownItem : StatItem
{
    protected override ItemState.ItemStateType StateType => ItemState.ItemStateType.POWER_DOWN;
}
