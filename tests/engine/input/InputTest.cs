namespace Lamplight.Tests;

/// <summary>A test of the input service on the headless host, with small bindings of its own.</summary>
public abstract class InputTest : EngineTest
{
    /// <summary>Two players: the first on the arrows and Enter, the second on W A S D and F; both on pads.</summary>
    protected const string Fixture = """
        repeat: { delay: 0.5, interval: 0.1 }
        stickPress: 0.5
        buttons: [OK, Back, Up, Left, Right]
        axes: { AxisX: 0.2, AxisY: 0.2 }
        players:
          - keyboard:
              OK: [Enter, Shift+Z]
              Back: Escape
              Up: Up
              Left: Left
              Right: Right
              AxisX: [Left-, Right+]
              AxisY: [Down-, Up+]
            pad:
              OK: South
              Back: East
              Up: [DPadUp, LeftY+]
              AxisX: [LeftX, DPadLeft-, DPadRight+]
              AxisY: LeftY
          - keyboard:
              OK: F
              Left: A
              AxisX: [A-, D+]
            pad:
              OK: South
              AxisX: LeftX
        """;

    protected InputTest(string bindings = Fixture)
    {
        var errors = new List<string>();
        Input.UseBindings(BindingsReader.Read(bindings, "fixture.yaml", errors)!);
        Assert.Empty(errors);
    }

    protected HeadlessInput Devices => Host.Input;

    protected static Player One => Input.GetPlayer(0);

    protected static Player Two => Input.GetPlayer(1);

    /// <summary>The frames, counted from 1 after the press, on which the action repeated while held.</summary>
    protected List<int> RepeatFrames(Player player, string action, int frames)
    {
        var seen = new List<int>();
        for (var i = 1; i <= frames; i++)
        {
            RunFrames(1);
            if (player.GetButtonRepeating(action))
                seen.Add(i);
        }
        return seen;
    }
}
