/*
 * Runs the content check over the opponent tables twice: over two small tables written with
 * deliberate mistakes, and over the game's own, which must give no error. Both tests register the
 * content types before they open a folder and run the check last.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class OpponentTableCheckTests : EngineTest
{
    /// <summary>
    /// Level 2 carries most of the mistakes. Its first plan is also used before the win, when the
    /// flagged Knife is not yet in the pool, while the later plans wait for the same flag as the
    /// Knife and may use it. Plan 4 is the correct one: SimpleShot passes although the pool does
    /// not list it.
    /// </summary>
    private const string Plans = """
        kind: asset
        type: DeckPlanTable
        levels:
          - { level: 1, plans: [[SimpleShot, SimpleShot, SimpleShot, SimpleShot, SimpleShot]] }
          - { level: 1, plans: [[SimpleShot, SimpleShot, SimpleShot, SimpleShot, SimpleShot]] }
          - level: 2
            plansFlag: SUBEVENT_VOLTA_WIN_B
            pool: [{ card: FiveWayShot }, { card: Knife, flag: SUBEVENT_VOLTA_WIN_B }, { card: Sword }]
            plans:
              - [FiveWayShot, FiveWayShot, FiveWayShot, Knife, SimpleShot]
              - [Knife, SimpleShot, SimpleShot, SimpleShot]
              - [Knife, Beam, SimpleShot, SimpleShot, SimpleShot]
              - [Knife, SimpleShot, SimpleShot, SimpleShot, SimpleShot]
          - { level: 3 }
        """;

    /// <summary>
    /// One row with a misspelt icon and three headings where four walls need one each.
    /// </summary>
    private const string Opponents = """
        kind: asset
        type: OpponentTable
        levels:
          - { level: 5, skillComments: [{ icon: Knif, key: VOLTA_195_KNIFE_0000 }], dodge: { clockwise: [1, 2, 3] } }
        """;

    [Fact]
    public void The_content_check_finds_levels_missing_or_doubled_unknown_cards_and_plans_that_cannot_be_built()
    {
        using var content = new TempContent()
            .Write("data/volta/deckplans.yaml", Plans)
            .Write("data/volta/opponents.yaml", Opponents);
        ContentTypes.Register(typeof(GameStart).Assembly);
        Assets.Open(content.Folder);
        var errors = OpponentTableCheck.Run().ConvertAll(e => e.ToString());
        string[] expected =
        [
            "data/volta/deckplans: level 1 stands in more than one row",
            "data/volta/deckplans: no row is level 4",
            "data/volta/deckplans: level 2: no card is named 'Sword'",
            "data/volta/deckplans: level 2 plan 1 costs 21, over 15",
            "data/volta/deckplans: level 2 plan 1: 'Knife' is not in its pool then",
            "data/volta/deckplans: level 2 plan 2 has 4 cards, not 5",
            "data/volta/deckplans: level 2 plan 3: 'Beam' is not in its pool then",
            "data/volta/deckplans: level 3 has no plan",
            "data/volta/opponents: no row is level 1",
            "data/volta/opponents: level 5: no card is named 'Knif'",
            "data/volta/opponents: level 5 needs a heading for each of the 4 walls",
        ];
        // Only the listed errors are required and others may stand beside them, since the tables
        // lack more levels than the list names.
        foreach (var error in expected)
            Assert.Contains(error, errors);
        // These two guard against false alarms: a correct plan, and a Knife that is available by
        // the time plan 2 can be chosen.
        Assert.DoesNotContain(errors, e => e.Contains("plan 4", StringComparison.Ordinal));
        Assert.DoesNotContain(errors, e => e.Contains("plan 2: 'Knife'", StringComparison.Ordinal));
    }

    [Fact]
    public void The_games_own_opponent_tables_pass_the_check()
    {
        ContentTypes.Register(typeof(GameStart).Assembly);
        Assets.Open(TempContent.Game());
        Assert.Empty(OpponentTableCheck.Run());
    }
}
