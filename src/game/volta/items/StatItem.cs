namespace Lamplight.Game;

/// <summary>An item that leaves its side a held state of one kind: up kinds are good, down kinds bad.</summary>
public abstract class StatItem : BattleItem
{
    protected abstract ItemState.ItemStateType StateType { get; }

    public override Rarity GetRarity() => (int)StateType % 2 == 0 ? Rarity.GOOD : Rarity.BAD;

    public override string? GetTakeClipName() => ItemTable.TakeClip(GetRarity());

    public override void Take(VoltaPlayer player) => player.PutItem(ItemTable.State(StateType));
}
