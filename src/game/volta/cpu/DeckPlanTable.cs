namespace Lamplight.Game;

/// <summary>How each computer opponent builds its deck: its pace, its card pool and its plans, a row for each level.</summary>
public sealed class DeckPlanTable : Asset
{
    public const string AssetName = "data/volta/deckplans";

    public List<DeckPlanRow> levels = [];

    /// <summary>The row of the level in the game's table; an empty row, after an error, when it has none.</summary>
    public static DeckPlanRow Row(int level)
    {
        var table = Assets.Load<DeckPlanTable>(AssetName);
        if (table is not null)
        {
            foreach (var row in table.levels)
            {
                if (row.level == level)
                    return row;
            }
        }
        Log.Error($"The deck plans have no level {level}.");
        return new DeckPlanRow { level = level };
    }

    /// <summary>One opponent's deck building.</summary>
    public sealed class DeckPlanRow
    {
        public int level;

        /// <summary>The letter that names the level in its greeting.</summary>
        public string letter = "";

        /// <summary>Seconds between two steps on the carousel.</summary>
        public float selectTime;

        /// <summary>The win that lets the plans after the first come into play; none keeps to the first.</summary>
        public SaveIDWithBoolValue plansFlag;

        /// <summary>The cards offered after the plain shot, in carousel order.</summary>
        public List<PoolCard> pool = [];

        /// <summary>The plans, each five card names in deck order; the first is the one used without the win.</summary>
        public List<string[]> plans = [];
    }

    /// <summary>A card of the pool, offered only once its flag is set when it has one.</summary>
    public sealed class PoolCard
    {
        public string card = "";
        public SaveIDWithBoolValue flag;
    }
}
