/*
 * Collects faults in a list instead of stopping at the first. Run compares the row names of each
 * table with the names the game asks for: Once reports a wanted name that has no row, and Doubled
 * reports a name with several, so together they demand exactly one. The faults from
 * OpponentTableCheck are added even when both tables here are absent.
 */
namespace Lamplight.Game;

/// <summary>
/// Checks the mini-game's named tables for the content check, the opponents' too: every template that the cards and the battle
/// make and every card icon stands in exactly one row.
/// </summary>
public static class VoltaTableCheck
{
    public const string TemplatesAsset = "data/volta/templates";
    public const string IconsAsset = "data/volta/icons";

    /// <summary>
    /// Kept by hand: a template that a new card makes is checked only once its name is added here.
    /// </summary>
    private static readonly string[] ShotTemplates =
        ["SimpleShot", "MegaTraceShot", "TraceShot", "DelayShot", "LightingShot", "WallShot", "Knife", "Knife2", "Beam"];

    /// <summary>
    /// Instances, because the icon name comes from each card's GetIconName; a card type left out
    /// has its icon unchecked.
    /// </summary>
    private static readonly Card[] AllCards =
    [
        new SimpleShotCard(), new ThreeWayShotCard(), new FiveWayShotCard(), new TraceShotCard(), new DelayShotCard(),
        new LightingShotCard(), new WallShotCard(), new TwoChargeCard(), new FourChargeCard(), new ClockUpCard(),
        new KnifeCard(), new Knife2Card(), new BeamCard(), new LeftShiftCard(), new RightShiftCard(),
        new BackShiftCard(), new CircleCard(), new EmptyCard(),
    ];

    /// <summary>The faults of the tables in the open content; none when a table is not there to check.</summary>
    public static List<ContentError> Run()
    {
        var errors = new List<ContentError>();
        if (Assets.Find<VoltaTemplates>(TemplatesAsset) is { } templates)
        {
            var names = templates.templates.ConvertAll(row => row.name);
            Once(errors, TemplatesAsset, names, ShotTemplates);
            // Made without a screen, only to read its four lists of item names, so the check
            // follows the names that the battle holds.
            var battle = new BattleFieldMode();
            Once(errors, TemplatesAsset, names, battle.itemNamesRarity1, battle.itemNamesRarity2,
                battle.itemNamesRarity3, battle.itemNamesRarity4);
            Doubled(errors, TemplatesAsset, names);
        }
        if (Assets.Find<VoltaResouce>(IconsAsset) is { } icons)
        {
            var names = icons.splites.ConvertAll(row => row.name);
            // The empty slot's icon is wanted as well as those of the cards.
            var wanted = new List<string> { DeckSlotsUI.EmptyIcon };
            foreach (var card in AllCards)
                wanted.Add(card.GetIconName());
            Once(errors, IconsAsset, names, [.. wanted]);
            Doubled(errors, IconsAsset, names);
        }
        errors.AddRange(OpponentTableCheck.Run());
        return errors;
    }

    /// <summary>
    /// Names must match whole and in case, so a row Knife2 does not serve for Knife. A missing name
    /// is reported as often as it is wanted, for instance twice when two cards share an icon.
    /// </summary>
    private static void Once(List<ContentError> errors, string file, List<string> rows, params string[][] wanted)
    {
        foreach (var group in wanted)
        {
            foreach (var name in group)
            {
                if (!rows.Contains(name))
                    errors.Add(new ContentError(file, 0, $"no row is named '{name}'"));
            }
        }
    }

    /// <summary>
    /// Looks at all rows, wanted or not. Add fails from the second sight of a name on, so a name in
    /// three rows gives two errors.
    /// </summary>
    private static void Doubled(List<ContentError> errors, string file, List<string> rows)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in rows)
        {
            if (!seen.Add(name))
                errors.Add(new ContentError(file, 0, $"the name '{name}' stands in more than one row"));
        }
    }
}
