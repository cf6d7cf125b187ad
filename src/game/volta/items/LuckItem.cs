namespace Lamplight.Game;

/// <summary>A rare item with an effect at once.</summary>
public abstract class LuckItem : BattleItem
{
    public override Rarity GetRarity() => Rarity.LUCK;

    public override string? GetTakeClipName() => ItemTable.LuckClip;
}
