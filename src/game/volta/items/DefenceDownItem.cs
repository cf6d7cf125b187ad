namespace Lamplight.Game;

/// <summary>Adds one to the damage its side takes.</summary>
public sealed class DefenceDownItem : StatItem
{
    protected override ItemState.ItemStateType StateType => ItemState.ItemStateType.DEFENCE_DOWN;
}
