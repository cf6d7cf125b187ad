namespace Lamplight.Game;

/// <summary>Makes its side's cards charge slower.</summary>
public sealed class ChargeTimeDownItem : StatItem
{
    protected override ItemState.ItemStateType StateType => ItemState.ItemStateType.CHARGETIME_DOWN;
}
