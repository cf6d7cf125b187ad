/*
 * Measures that frames full of input from pads, keys and touches allocate nothing, by running the
 * same busy frame again and again inside Allocations.Steady.
 */
namespace Lamplight.Tests;

public sealed class InputFrameCostTests : InputTest
{
    [Fact]
    public void Reading_two_players_with_pads_sticks_and_touches_allocates_nothing_per_frame()
    {
        var padOne = Devices.PlugPad();
        var padTwo = Devices.PlugPad();
        new SceneObject("Stick").AddComponent<TouchStick>();
        void Frame(int i)
        {
            // The stick changes sides on each frame, so the axis has a new value to work out each
            // time.
            Devices.MoveAxis(padOne, PadAxis.LeftX, i % 2 == 0 ? 0.9f : -0.9f);
            Devices.Tap(padTwo, PadButton.South);
            Devices.Tap(Key.Enter);
            Devices.Touch(1, TouchPhase.Began, new Vector2(100, 100));
            Devices.Touch(1, TouchPhase.Ended, new Vector2(120, 100));
            RunFrames(1);
            // The single bar evaluates both sides, so both players are read whatever the first
            // answer is.
            _ = Input.GetPlayer(0).GetButtonRepeating("Up") | Input.GetPlayer(1).GetButtonUp("OK");
        }
        var frame = 0;
        Assert.Equal(0, Allocations.Steady(() =>
        {
            for (var i = 0; i < 120; i++)
                Frame(frame++);
        }));
    }
}
