/*
 * Drives rumble from the game side and reads it back from the device side. Each test plugs in pads
 * and runs a frame before it takes them from a player's pad list, then sets motors and compares
 * the pair RumbleOf gives, motor 0 first. Timed motors need further frames to run out.
 */
namespace Lamplight.Tests;

public sealed class RumbleTests : InputTest
{
    [Fact]
    public void Two_motors_run_at_their_levels_and_each_stops_when_its_time_is_up()
    {
        var id = Devices.PlugPad();
        RunFrames(1);
        var pad = One.Pads[0];
        Assert.True(pad.SupportsVibration);

        pad.SetMotor(0, 0.8f, 0.5f);
        pad.SetMotor(1, 0.3f);
        Assert.Equal((0.8f, 0.3f), Devices.RumbleOf(id));

        // The 0.5 second must outlast 29 frames and be over by 31, which fits 30 frames at 60 a
        // second. Motor 1 was given no time, so it runs until StopVibration.
        RunFrames(29);
        Assert.Equal((0.8f, 0.3f), Devices.RumbleOf(id));
        RunFrames(2);
        Assert.Equal((0f, 0.3f), Devices.RumbleOf(id));

        pad.StopVibration();
        Assert.Equal((0f, 0f), Devices.RumbleOf(id));
    }

    [Fact]
    public void A_pad_with_one_motor_or_none_ignores_the_motors_it_lacks()
    {
        var one = Devices.PlugPad("One motor", motors: 1);
        var none = Devices.PlugPad("No motor", motors: 0);
        RunFrames(1);

        One.Pads[0].SetMotor(0, 1f);
        One.Pads[0].SetMotor(1, 1f);
        Two.Pads[0].SetMotor(0, 1f);

        Assert.Equal((1f, 0f), Devices.RumbleOf(one));
        Assert.Equal((0f, 0f), Devices.RumbleOf(none));
        Assert.False(Two.Pads[0].SupportsVibration);
    }

    [Fact]
    public void A_motor_time_is_real_time_so_a_paused_game_does_not_hold_it()
    {
        var id = Devices.PlugPad();
        RunFrames(1);
        Time.Scale = 0f;
        One.Pads[0].SetMotor(0, 1f, 0.1f);
        // With the scale at 0 only real time passes; 0.1 second is 6 frames at 60 a second, so 8
        // are enough.
        RunFrames(8);
        Assert.Equal((0f, 0f), Devices.RumbleOf(id));
    }
}
