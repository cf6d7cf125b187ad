namespace Lamplight.Game;

public abstract partial class BattleItem
{
    /// <summary>How good an item is for the side that takes it.</summary>
    public enum Rarity
    {
        BAD = 0,
        GOOD = 16,
        LUCK = 32,
    }

    /// <summary>The effect a stat item leaves with its side until a hit sheds it.</summary>
    public sealed class ItemState
    {
        public ItemStateType stateType;
        public float addSpeed;
        public float addAttack;
        public float addDefence;
        public float addChargeTime;

        /// <summary>The kinds of held effect; each up kind is even, and its down kind follows it.</summary>
        public enum ItemStateType
        {
            POWER_UP = 0,
            POWER_DOWN = 1,
            DEFENCE_UP = 2,
            DEFENCE_DOWN = 3,
            SPEED_UP = 4,
            SPEED_DOWN = 5,
            CHARGETIME_UP = 6,
            CHARGETIME_DOWN = 7,
        }
    }
}
