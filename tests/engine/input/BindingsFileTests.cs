/*
 * Checks the game's own bindings file and the errors that faulty bindings give. The first two
 * tests load the real file through GameBindings, and the others use short YAML texts with mistakes
 * in them. BindingsReader.Read adds its mistakes to a list given by the caller, while
 * Bindings.Load throws one exception whose message holds them all.
 */
namespace Lamplight.Tests;

public sealed class BindingsFileTests : EngineTest
{
    [Fact]
    public void In_the_games_bindings_Enter_is_OK_Escape_is_Back_and_Cancel_and_the_arrows_move()
    {
        Input.UseBindings(GameBindings.Load());
        var one = Input.GetPlayer(0);

        Host.Input.Press(Key.Enter);
        RunFrames(1);
        Assert.True(one.GetButtonDown("OK"));

        Host.Input.Press(Key.Escape);
        RunFrames(1);
        Assert.True(one.GetButtonDown("Back") && one.GetButtonDown("Cancel"));

        Host.Input.Press(Key.Left);
        Host.Input.Press(Key.Up);
        RunFrames(1);
        Assert.True(one.GetButtonDown("Left") && one.GetButtonDown("Up"));
        // Left is negative on AxisX and up is positive on AxisY.
        Assert.Equal((-1f, 1f), (one.GetAxis("AxisX"), one.GetAxis("AxisY")));
    }

    [Fact]
    public void The_games_bindings_name_every_action_the_game_reads_and_serve_a_second_player()
    {
        var bindings = GameBindings.Load();
        string[] names = ["OK", "Cancel", "Top", "Bottom", "Back", "Exit", "TalkLog", "Eye", "Pouch", "MenuGallery",
            "MenuLog", "MenuMemory", "Use", "Quit", "Config", "Up", "Down", "Left", "Right", "AxisX", "AxisY",
            "CameraX", "CameraY"];
        // Index 0 is a valid action, so the test is for zero or more; the name is passed as the
        // message to show which action is missing.
        foreach (var name in names)
            Assert.True(bindings.IndexOf(name) >= 0, name);
        Assert.True(bindings.Actions[bindings.IndexOf("CameraY")].IsAxis);
        // Players count from 0, so map 1 is the second player's.
        Assert.NotNull(bindings.KeyboardMap(1)?.FirstElementFor("OK"));
        Assert.NotNull(bindings.PadMap(1)?.FirstElementFor("AxisX"));
    }

    [Theory]
    [InlineData("repeats: { delay: 1 }", "fixture.yaml:1:", "\"repeat\"")]
    [InlineData("repeat: { delay: soon }", "fixture.yaml:1:", "a number")]
    [InlineData("buttons: [OK, OK]", "fixture.yaml:1:", "named twice")]
    [InlineData("buttons: [OK]\nplayers:\n  - keyboard: { Ok: Enter }", "fixture.yaml:3:", "\"OK\"")]
    [InlineData("buttons: [OK]\nplayers:\n  - keyboard:\n      OK: Entr", "fixture.yaml:4:", "\"Enter\"")]
    [InlineData("buttons: [OK]\nplayers:\n  - keyboard: { OK: Shfit+E }", "fixture.yaml:3:", "\"Shift\"")]
    [InlineData("buttons: [OK]\nplayers:\n  - keyboard: { OK: Enter+ }", "fixture.yaml:3:", "only an axis action")]
    [InlineData("buttons: [OK]\nplayers:\n  - pad: { OK: Suoth }", "fixture.yaml:3:", "\"South\"")]
    [InlineData("buttons: [OK]\nplayers:\n  - pad: { OK: LeftX }", "fixture.yaml:3:", "LeftX+ or LeftX-")]
    [InlineData("buttons: [OK]\nplayers:\n  - pads: { OK: South }", "fixture.yaml:3:", "\"pad\"")]
    [InlineData("buttons: [OK\n", "fixture.yaml:", "")]
    public void A_mistake_in_the_file_is_reported_with_its_line_and_the_nearest_valid_name(string yaml, string where,
        string what)
    {
        var errors = new List<string>();
        BindingsReader.Read(yaml, "fixture.yaml", errors);
        var error = Assert.Single(errors);
        Assert.StartsWith(where, error);
        Assert.Contains(what, error);
    }

    [Fact]
    public void Loading_a_file_with_mistakes_fails_and_lists_them_all()
    {
        // The process id keeps test runs going on at the same time from writing to the same file.
        var path = Path.Combine(Path.GetTempPath(), $"lamplight-bindings-{Environment.ProcessId}.yaml");
        File.WriteAllText(path, "buttons: [OK]\nplayers:\n  - keyboard: { OK: Entr }\n    pad: { OK: Suoth }\n");
        try
        {
            var e = Assert.Throws<InvalidDataException>(() => Bindings.Load(path));
            Assert.Contains(":3:", e.Message);
            Assert.Contains(":4:", e.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
