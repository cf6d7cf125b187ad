/*
 * Tests both tables and gathers the faults instead of stopping at the first, so one run reports
 * them together. Run makes the list, looks up each table by its asset name and passes the list to
 * the helpers, which append to it. A table that is not found is skipped, and the other is still
 * checked.
 */
namespace Lamplight.Game;

/// <summary>
/// Checks the opponents' two tables for the content check: every level stands once in each, every name is a
/// card's, and every plan is a full deck within the cost limit that its level's pool can build.
/// </summary>
public static class OpponentTableCheck
{
    private const int Levels = 8;
    private const int Walls = 4;
    private const int DodgingFrom = 5;

    /// <summary>The faults of the tables in the open content; none when a table is not there to check.</summary>
    public static List<ContentError> Run()
    {
        var errors = new List<ContentError>();
        if (Assets.Find<OpponentTable>(OpponentTable.AssetName) is { } opponents)
        {
            var file = OpponentTable.AssetName;
            EachLevelOnce(errors, file, opponents.levels.ConvertAll(row => row.level));
            foreach (var row in opponents.levels)
            {
                foreach (var comment in row.skillComments)
                    KnownCard(errors, file, row.level, comment.icon);
                // From level 5 up, both arrays must have exactly four entries. A lower row is let
                // through by the first test, whatever its arrays hold.
                if (row.level >= DodgingFrom && (row.dodge.clockwise.Length != Walls || row.dodge.anticlockwise.Length != Walls))
                    errors.Add(new ContentError(file, 0, $"level {row.level} needs a heading for each of the {Walls} walls"));
            }
        }
        if (Assets.Find<DeckPlanTable>(DeckPlanTable.AssetName) is { } plans)
        {
            var file = DeckPlanTable.AssetName;
            EachLevelOnce(errors, file, plans.levels.ConvertAll(row => row.level));
            foreach (var row in plans.levels)
                CheckPlans(errors, file, row);
        }
        return errors;
    }

    private static void CheckPlans(List<ContentError> errors, string file, DeckPlanTable.DeckPlanRow row)
    {
        foreach (var offered in row.pool)
            KnownCard(errors, file, row.level, offered.card);
        if (row.plans.Count == 0)
            errors.Add(new ContentError(file, 0, $"level {row.level} has no plan"));
        for (var p = 0; p < row.plans.Count; p++)
        {
            var plan = row.plans[p];
            var cost = 0;
            foreach (var name in plan)
            {
                // A name that makes no card adds no cost and skips the pool test, but it still
                // counts toward the length checked below, which is taken from the plan itself.
                if (CardNames.Make(name) is not { } card)
                {
                    KnownCard(errors, file, row.level, name);
                    continue;
                }
                cost += card.GetCost();
                // The first plan is tested with no flag, so apart from the simple shot it may use
                // only cards offered without one. Later plans may also use cards tied to the row's
                // plansFlag: such a card passes in plan 2 but is reported in plan 1.
                if (!Offered(row, name, p == 0 ? SaveIDWithBoolValue.UNSET : row.plansFlag))
                    errors.Add(new ContentError(file, 0, $"level {row.level} plan {p + 1}: '{name}' is not in its pool then"));
            }
            if (plan.Length != Deck.SLOT_COUNT)
                errors.Add(new ContentError(file, 0, $"level {row.level} plan {p + 1} has {plan.Length} cards, not {Deck.SLOT_COUNT}"));
            if (cost > Deck.MAX_COST)
                errors.Add(new ContentError(file, 0, $"level {row.level} plan {p + 1} costs {cost}, over {Deck.MAX_COST}"));
        }
    }

    // Whether the carousel holds the card while the flag that lets the plan be chosen is set.
    private static bool Offered(DeckPlanTable.DeckPlanRow row, string name, SaveIDWithBoolValue planFlag)
    {
        // The simple shot passes without a pool entry, so plans may fill slots with it freely.
        if (name == SimpleShotCard.CARD_NAME)
            return true;
        foreach (var offered in row.pool)
        {
            if (offered.card == name && (offered.flag == SaveIDWithBoolValue.UNSET || offered.flag == planFlag))
                return true;
        }
        return false;
    }

    private static void KnownCard(List<ContentError> errors, string file, int level, string name)
    {
        if (!CardNames.Known(name))
            errors.Add(new ContentError(file, 0, $"level {level}: no card is named '{name}'"));
    }

    /// <summary>
    /// Counts the rows for each level from 1 to 8. Rows 1, 2, 2, 4 give six faults: level 2 is
    /// doubled, and 3, 5, 6, 7 and 8 are missing.
    /// </summary>
    private static void EachLevelOnce(List<ContentError> errors, string file, List<int> levels)
    {
        for (var level = 1; level <= Levels; level++)
        {
            var count = levels.FindAll(l => l == level).Count;
            if (count == 0)
                errors.Add(new ContentError(file, 0, $"no row is level {level}"));
            else if (count > 1)
                errors.Add(new ContentError(file, 0, $"level {level} stands in more than one row"));
        }
    }
}
