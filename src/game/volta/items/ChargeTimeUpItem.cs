namespace Lamplight.Game;

/// <summary>Makes its side's cards charge faster.</summary>
public sealed class ChargeTimeUpItem : StatItem
{
    protected override ItemState.ItemStateType StateType => ItemState.ItemStateType.CHARGETIME_UP;
}
