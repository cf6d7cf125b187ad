namespace Lamplight.Game;

/// <summary>Takes one from the damage its side takes.</summary>
public sealed class DefenceUpItem : StatItem
{
    protected override ItemState.ItemStateType StateType => ItemState.ItemStateType.DEFENCE_UP;
}
