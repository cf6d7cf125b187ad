/*
 * Checks the table checker both ways, on a small broken table that must give errors and on the
 * game's own content, which must give none.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class VoltaTableCheckTests : EngineTest
{
    [Fact]
    public void The_content_check_finds_a_name_missing_from_a_table_and_a_name_in_two_rows()
    {
        using var content = new TempContent()
            .Write("data/volta/icons.yaml", "kind: asset\ntype: VoltaResouce\nsplites:\n  - { name: Empty }\n  - { name: Empty }\n");
        // The types are registered before the content is opened, so that the table's type name can
        // be resolved.
        ContentTypes.Register(typeof(GameStart).Assembly);
        Assets.Open(content.Folder);
        var errors = VoltaTableCheck.Run().ConvertAll(e => e.ToString());
        Assert.Contains("data/volta/icons: the name 'Empty' stands in more than one row", errors);
        Assert.Contains("data/volta/icons: no row is named 'Knife2'", errors);
        // A name found twice is reported as a duplicate only, not as missing too.
        Assert.DoesNotContain(errors, e => e.Contains("no row is named 'Empty'", StringComparison.Ordinal));
    }

    [Fact]
    public void The_games_own_tables_hold_every_name_once()
    {
        ContentTypes.Register(typeof(GameStart).Assembly);
        Assets.Open(TempContent.Game());
        Assert.Empty(VoltaTableCheck.Run());
    }
}
