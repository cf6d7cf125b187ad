/*
 * Turns a stat kind into the held state that StatItem.Take gives to the player, and a rarity into
 * the name of the clip that BattleItem.Create looks up.
 */
using static Lamplight.Game.BattleItem.ItemState.ItemStateType;

namespace Lamplight.Game;

/// <summary>The item numbers: each stat kind's modifier, and the sound of taking an item of each rarity.</summary>
public static class ItemTable
{
    private const float StatStep = 1f;
    private const float SpeedStep = 0.5f;
    /// <summary>
    /// VoltaPlayer.Clock adds the side's modifier to a base of 0.2 a tick, so at scale 1 a modifier
    /// of +0.1 charges 0.3 and one of -0.1 charges 0.1.
    /// </summary>
    private const float ChargeStep = 0.1f;

    public const string GoodClip = "volta_heal";
    public const string BadClip = "volta_negative";
    public const string LuckClip = "volta_luckey";

    /// <summary>A fresh state of the kind with its one modifier set.</summary>
    public static BattleItem.ItemState State(BattleItem.ItemState.ItemStateType type)
    {
        // A new object each time, so two sides never share one; the modifiers that the switch does
        // not set stay 0.
        var state = new BattleItem.ItemState { stateType = type };
        switch (type)
        {
            case POWER_UP: state.addAttack = StatStep; break;
            case POWER_DOWN: state.addAttack = -StatStep; break;
            case DEFENCE_UP: state.addDefence = StatStep; break;
            case DEFENCE_DOWN: state.addDefence = -StatStep; break;
            case SPEED_UP: state.addSpeed = SpeedStep; break;
            case SPEED_DOWN: state.addSpeed = -SpeedStep; break;
            case CHARGETIME_UP: state.addChargeTime = ChargeStep; break;
            case CHARGETIME_DOWN: state.addChargeTime = -ChargeStep; break;
        }
        return state;
    }

    public static string TakeClip(BattleItem.Rarity rarity) => rarity switch
    {
        BattleItem.Rarity.GOOD => GoodClip,
        BattleItem.Rarity.BAD => BadClip,
        _ => LuckClip,
    };
}
