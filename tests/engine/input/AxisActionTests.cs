/*
 * Checks how an axis action gets its value from sticks, pad buttons and keys. The fixture bindings
 * give AxisX and AxisY a dead zone of 0.2. Each test changes the headless devices, runs a frame so
 * that the change is read, and then asks player One.
 */
namespace Lamplight.Tests;

public sealed class AxisActionTests : InputTest
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.15f, 0f)]
    [InlineData(0.2f, 0f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(-0.6f, -0.5f)]
    [InlineData(-1f, -1f)]
    public void A_stick_reads_zero_inside_the_dead_zone_and_is_stretched_to_the_full_range_beyond(float stick,
        float axis)
    {
        var pad = Devices.PlugPad();
        Devices.MoveAxis(pad, PadAxis.LeftX, stick);
        RunFrames(1);

        // Beyond the dead zone the value is (|stick| - 0.2) / 0.8 with the sign kept, so 0.6 gives
        // 0.4 / 0.8 = 0.5. The pad itself still reports the raw 0.6.
        Assert.Equal(axis, One.GetAxis("AxisX"), 5);
        Assert.Equal(stick, Input.Pads[0].GetAxis(PadAxis.LeftX), 5);
    }

    [Fact]
    public void Keys_push_an_axis_their_way_and_opposite_keys_cancel()
    {
        Devices.Press(Key.Left);
        RunFrames(1);
        Assert.Equal(-1f, One.GetAxis("AxisX"));

        Devices.Press(Key.Right);
        RunFrames(1);
        Assert.Equal(0f, One.GetAxis("AxisX"));

        Devices.Release(Key.Left);
        RunFrames(1);
        Assert.Equal(1f, One.GetAxis("AxisX"));
    }

    [Fact]
    public void Keyboard_pad_stick_and_pad_buttons_add_up_but_never_past_one()
    {
        var pad = Devices.PlugPad();
        Devices.MoveAxis(pad, PadAxis.LeftX, 0.6f);
        RunFrames(1);
        Assert.Equal(0.5f, One.GetAxis("AxisX"), 5);

        Devices.Press(pad, PadButton.DPadRight);
        Devices.Press(Key.Right);
        RunFrames(1);
        // The stick gives 0.5, the D-pad 1 and the key 1; the sum of 2.5 is held to 1.
        Assert.Equal(1f, One.GetAxis("AxisX"));
    }

    [Fact]
    public void An_axis_counts_as_held_while_it_is_off_zero()
    {
        var pad = Devices.PlugPad();
        Devices.MoveAxis(pad, PadAxis.LeftY, 0.9f);
        RunFrames(1);
        Assert.True(One.GetButtonDown("AxisY"));
        Devices.MoveAxis(pad, PadAxis.LeftY, 0.1f);
        RunFrames(1);
        Assert.True(One.GetButtonUp("AxisY"));
        Assert.Equal(0f, One.GetAxis("AxisY"));
    }
}
