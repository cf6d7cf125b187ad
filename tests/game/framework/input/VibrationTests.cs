/*
 * Checks the power that VibrationPlayer sends to the motors of simulated pads, using the clips the
 * base class registers. The constructor plugs in one pad, Motors reads its current rumble, and the
 * tests play and stop clips for a player index. Vibration starts switched off, so a test that
 * expects movement clears isIgnoreVib first.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class VibrationTests : PadTest
{
    private int pad;

    public VibrationTests()
    {
        pad = Devices.PlugPad();
        RunFrames(1);
    }

    private (float, float) Motors => Devices.RumbleOf(pad);

    [Fact]
    public void Left_switched_off_nothing_vibrates_or_stops()
    {
        UsePad();
        Vibration.Play("engine", 0);
        Assert.Equal((0f, 0f), Motors);

        Vibration.isIgnoreVib = false;
        Vibration.Play("engine", 0);
        Vibration.isIgnoreVib = true;
        // The switch blocks Stop as well as Play, so the loop started while it was off keeps its
        // 0.3.
        Vibration.Stop(0);
        Assert.Equal((0.3f, 0.3f), Motors);
    }

    [Fact]
    public void A_clip_runs_both_motors_for_its_duration_and_a_looped_one_until_stopped()
    {
        Vibration.isIgnoreVib = false;
        UsePad();

        Vibration.Play("bump", 0);
        Assert.Equal((0.6f, 0.6f), Motors);
        // The clip lasts 0.25 s, which is 15 frames: still running after 14, over after 16.
        RunFrames(14);
        Assert.Equal((0.6f, 0.6f), Motors);
        RunFrames(2);
        Assert.Equal((0f, 0f), Motors);

        Vibration.Play("engine", 0);
        RunFrames(600);
        Assert.Equal((0.3f, 0.3f), Motors);
        Vibration.Stop(0);
        Assert.Equal((0f, 0f), Motors);
    }

    [Fact]
    public void A_silent_clip_an_unknown_name_or_a_player_without_a_controller_touch_no_motor()
    {
        Vibration.isIgnoreVib = false;
        var second = Devices.PlugPad();
        RunFrames(1);

        Vibration.Play("engine", 0);
        // None of the calls from here on disturbs the running engine: a clip of no power, an
        // unknown name, null, and players who have no controller.
        Vibration.Play("hush", 0);
        Vibration.Play("thunder", 0);
        Vibration.Play(null, 0);
        Vibration.Play("engine", 1);
        Vibration.Play("engine", 5);
        Assert.Equal((0.3f, 0.3f), Motors);
        Assert.Equal((0f, 0f), Devices.RumbleOf(second));

        // A pad that is only plugged in does not serve player 1; pressing a button on it does
        // that.
        Devices.Press(second, PadButton.East);
        RunFrames(1);
        Vibration.Play("bump", 1);
        Assert.Equal((0.6f, 0.6f), Devices.RumbleOf(second));
        Assert.Equal((0.3f, 0.3f), Motors);
    }

    [Fact]
    public void A_pad_with_one_motor_gets_only_the_first_and_disabling_the_player_stops_the_first_player()
    {
        Vibration.isIgnoreVib = false;
        Devices.UnplugPad(pad);
        // The field is replaced too, so that Motors reads the new pad.
        pad = Devices.PlugPad(motors: 1);
        RunFrames(1);
        UsePad();

        Vibration.Play("engine", 0);
        Assert.Equal((0.3f, 0f), Motors);
        Vibration.Enabled = false;
        Assert.Equal((0f, 0f), Motors);
    }

    [Fact]
    public void A_common_sound_shakes_the_first_pad_when_asked_and_stopping_a_loop_stops_it()
    {
        Vibration.isIgnoreVib = false;
        UsePad();
        var holder = new SceneObject("Effects");
        var list = holder.AddComponent<SEPlayList>();
        var knock = Signals.Sine(200f, 0.1f);
        knock.Name = "bump";
        list.registeredClips.Add(new SEPlayList.SEClip { name = "engine", clip = knock });
        var effects = holder.AddComponent<SEPlayer>();
        effects.commonSEPlayList = list;

        effects.PlayOneShot("engine", 1f, false);
        Assert.Equal((0f, 0f), Motors);
        // Played as a clip, the sound takes its vibration from the clip's own name, "bump"; played
        // by its registered name below, the same clip gives "engine".
        effects.PlayOneShot(knock, 1f, true);
        Assert.Equal((0.6f, 0.6f), Motors);
        effects.PlayOneShot("engine", 1f, true);
        Assert.Equal((0.3f, 0.3f), Motors);

        // The vibration stops although no sound of that name is playing.
        effects.StopLoop("nothing that plays");
        Assert.Equal((0f, 0f), Motors);
        // With no free channel the sound is dropped, but the pad already shakes.
        effects.PlayLoop("engine", 1f);
        Assert.Equal((0.3f, 0.3f), Motors);
    }

    private void UsePad()
    {
        Devices.Press(pad, PadButton.South);
        RunFrames(1);
    }
}
