namespace Lamplight.Game;

/// <summary>What sets the eight computer opponents apart in numbers and words, a row for each level.</summary>
public sealed class OpponentTable : Asset
{
    public const string AssetName = "data/volta/opponents";

    public List<OpponentRow> levels = [];

    /// <summary>The row of the level in the game's table; an empty row, after an error, when it has none.</summary>
    public static OpponentRow Row(int level)
    {
        var table = Assets.Load<OpponentTable>(AssetName);
        if (table is not null)
        {
            foreach (var row in table.levels)
            {
                if (row.level == level)
                    return row;
            }
        }
        Log.Error($"The opponents' table has no level {level}.");
        return new OpponentRow { level = level };
    }

    /// <summary>One opponent level.</summary>
    public sealed class OpponentRow
    {
        public int level;

        /// <summary>The letter that names the level in its comment keys.</summary>
        public string letter = "";

        /// <summary>Seconds that must pass between two fire attempts.</summary>
        public float fireGap;

        public List<SkillComment> skillComments = [];
        [TextKey]
        public string stunKey = "";
        [TextKey]
        public string healKey = "";
        [TextKey]
        public string clockUpEndKey = "";

        /// <summary>How the upper levels dodge; empty for the levels that do not.</summary>
        public Dodge dodge = new();

        /// <summary>The comment on one of the own cards, by its icon name, or an empty key.</summary>
        public string SkillKey(string icon)
        {
            foreach (var comment in skillComments)
            {
                if (comment.icon == icon)
                    return comment.key;
            }
            return "";
        }
    }

    /// <summary>What the opponent says when it plays the card of that icon.</summary>
    public sealed class SkillComment
    {
        public string icon = "";
        [TextKey]
        public string key = "";
    }

    /// <summary>The numbers of the upper levels' flight: how near they close in, how they reverse and turn at walls.</summary>
    public sealed class Dodge
    {
        /// <summary>Nearer than this to the enemy the craft turns away.</summary>
        public float closeDistance;

        /// <summary>Degrees added, with the side's sign, when a flight meets a wall.</summary>
        public float reversal;

        /// <summary>How far right of the enemy an attack aims.</summary>
        public float attackOffset;

        /// <summary>Headings in degrees after a wall touch, for the walls up, right, down and left, running clockwise.</summary>
        public float[] clockwise = [];

        /// <summary>The same, running anticlockwise.</summary>
        public float[] anticlockwise = [];

        /// <summary>The headings vary by a whole number of degrees from minus this up to one less.</summary>
        public int jitter;

        /// <summary>Seconds that a run along a wall lasts.</summary>
        public float hold;

        /// <summary>Seconds that a run out of a corner lasts.</summary>
        public float cornerHold;
    }
}
