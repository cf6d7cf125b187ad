/*
 * Plays sine tones through audio sources and measures what is rendered: rising crossings give the
 * pitch, peak and RMS the level, and the largest step between samples shows clicks. Most tests let
 * the output follow the clock and use Record. The lock-step test turns that off and renders blocks
 * by hand through RenderAfterFrame, so it decides how far the device gets between two frames.
 */
namespace Lamplight.Tests;

public sealed class PlaybackTests : SoundTest
{
    /// <summary>
    /// At 48000 samples a second one period is exactly 100 samples.
    /// </summary>
    private const float Hertz = 480f;

    /// <summary>
    /// The period depends on pitch alone: at pitch 0.5 it is 48000 / 240 = 200 samples, though that
    /// clip is stored at 44100.
    /// </summary>
    [Theory]
    [InlineData(48000, 1f)]
    [InlineData(48000, 2f)]
    [InlineData(24000, 2f)]
    [InlineData(44100, 0.5f)]
    public void Pitch_divides_the_period_and_clips_of_any_rate_keep_their_own(int clipRate, float pitch)
    {
        var source = Source(Signals.Sine(Hertz, 2f, clipRate), loop: true);
        source.Pitch = pitch;
        source.Play();
        var crossings = Signals.RisingCrossings(Record(20), 200, 15000);
        // N crossings enclose N - 1 periods. Averaging over all of them spreads the error of
        // finding the first and the last.
        var period = (crossings[^1] - crossings[0]) / (crossings.Count - 1);
        Assert.Equal(Signals.Rate / (Hertz * pitch), period, 0.01);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.37f)]
    public void A_looped_clip_runs_over_its_seam_without_a_jump(float pitch)
    {
        // Ten whole periods, 1000 samples, so the end runs on into the start. The phase puts the
        // seam away from a zero crossing, where a gap or jump would show.
        var tenPeriods = Signals.Sine(Hertz, 10 / Hertz, phase: 1f);
        var source = Source(tenPeriods, loop: true);
        source.Pitch = pitch;
        source.Play();
        var output = Record(30);
        // A sine changes fastest by 2 * pi * frequency * peak / rate for each sample, about 0.0314
        // at pitch 1. A larger step means a jump at the seam, and the lower bound makes sure the
        // tone is there.
        var steepest = 2f * MathF.PI * Hertz * pitch * 0.5f / Signals.Rate;
        Assert.InRange(Signals.LargestStep(output, 0, 23000), steepest * 0.9f, steepest * 1.001f);
        Assert.Equal(0.5f * 0.70710677f, Signals.Rms(output, 0, 23000), 0.005f);
        var crossings = Signals.RisingCrossings(output, 0, 23000);
        // A sample lost or repeated at each seam would shift this average period.
        Assert.Equal(Signals.Rate / (Hertz * pitch), (crossings[^1] - crossings[0]) / (crossings.Count - 1), 0.001);
    }

    [Fact]
    public void Stems_set_to_the_first_stems_position_play_in_lock_step_though_the_device_has_moved_on()
    {
        Output.FollowsClock = false;
        var stem = Source(Signals.Sine(Hertz, 2f), loop: true);
        var inverted = Source(Signals.Sine(Hertz, 2f, sign: -1f), loop: true);
        stem.Play();
        stem.Time = 0.5f;
        inverted.Play();
        // Set in samples, which avoids rounding through seconds. With opposite signs the stems
        // cancel to silence only if they run exactly together.
        inverted.TimeSamples = stem.TimeSamples;
        Assert.Equal(0f, Signals.Peak(RenderAfterFrame(20), 0, 5000), 0.0001f);

        // Moves one stem out of step to show that the silence above is a real result.
        inverted.Time = 1.2345f;
        Assert.InRange(Signals.Rms(RenderAfterFrame(20), 1000, 5000), 0.1f, 1f);

        // The main thread reads the position as of the last report, and the device renders on before the change arrives.
        var seen = stem.TimeSamples;
        // Seven blocks pass between reading the position and sending the change, so the position
        // is already old when it arrives. The stems must line up all the same.
        Output.Render(7);
        inverted.TimeSamples = seen;
        // Sends the change and gives it one block to settle, which is not measured.
        RenderAfterFrame(1);
        Assert.Equal(0f, Signals.Peak(RenderAfterFrame(20), 0, 5000), 0.0001f);
    }

    [Fact]
    public void Stops_and_jumps_in_volume_ramp_instead_of_clicking()
    {
        var source = Source(Signals.Sine(Hertz, 2f), loop: true);
        var steepest = 2f * MathF.PI * Hertz * 0.5f / Signals.Rate;
        // A volume change over the full peak of 0.5, spread over the ramp, adds at most 0.5 /
        // RampFrames to the tone's own steepest step.
        var ramped = steepest + 0.5f / Playhead.RampFrames;
        source.Play();
        RunFrames(3);

        Action[] changes = [() => source.Volume = 0f, () => source.Volume = 1f, source.Stop];
        Output.Keep(changes.Length * 1000);
        foreach (var change in changes)
        {
            change();
            RunFrames(1);
        }
        Assert.InRange(Signals.LargestStep(Output.Kept, 0, Output.Kept.Length / 2), 0f, ramped);
        Assert.Equal(0f, Signals.Peak(Record(3), 0, 2000));
    }

    [Fact]
    public void A_source_reports_what_it_was_asked_at_once_and_what_plays_once_the_sound_has_caught_up()
    {
        var source = Source(Signals.Sine(Hertz, 0.5f));
        source.Play();
        Assert.True(source.IsPlaying);
        RunFrames(15);
        // Fifteen frames are 0.25 s; the tolerance leaves room for the sound lagging behind the
        // frames.
        Assert.Equal(0.25f, source.Time, 0.02f);

        source.Time = 0.1f;
        Assert.Equal(0.1f, source.Time, 0.0001f);
        // From 0.1 s there are 0.4 s left, which 30 frames outlast. The ended source goes back to
        // position 0.
        RunFrames(30);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.TimeSamples);

        source.Play();
        source.Clip = Signals.Sine(200f, 1f);
        RunFrames(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_jump_of_the_headless_clock_renders_no_more_than_a_long_frame()
    {
        var before = Output.RenderedFrames;
        Host.Advance(3600);
        RunFrames(1);
        // The clock's jump is limited to Time.MaxDelta, and rendering in whole blocks may add up
        // to one block.
        Assert.InRange(Output.RenderedFrames - before, 1, (long)(Time.MaxDelta * Signals.Rate) + SoundRenderer.BlockFrames);
        var afterJump = Output.RenderedFrames;
        RunFrames(60);
        // The next 60 frames render one second, give or take a block, so the time skipped is not
        // made up later.
        Assert.InRange(Output.RenderedFrames - afterJump, Signals.Rate - SoundRenderer.BlockFrames, Signals.Rate + SoundRenderer.BlockFrames);
    }

    [Fact]
    public void One_shots_mix_over_the_clip_follow_the_source_and_stop_with_it()
    {
        var source = Source(Signals.Sine(Hertz, 1f), loop: true);
        var shot = Signals.Sine(Hertz, 0.5f);
        source.Volume = 0.5f;
        source.Play();
        source.PlayOneShot(shot, 0.5f);
        source.PlayOneShot(shot, 0.5f);
        // The source's volume scales the shots too: 0.5 * 0.5 = 0.25 for the loop and 0.5 * 0.5 *
        // 0.5 = 0.125 for each shot, 0.5 in all.
        Assert.Equal(0.5f, Signals.Peak(Record(10), 0, 6000), 0.01f);
        Assert.True(source.IsPlaying);

        // The stop ends the loop and the earlier shots, and the mute silences the shot started
        // after it.
        source.Stop();
        source.PlayOneShot(shot);
        source.Mute = true;
        RunFrames(1);
        Assert.Equal(0f, Signals.Peak(Record(5), 0, 3000));
    }

    [Fact]
    public void Disabling_a_source_silences_it_and_enabling_one_that_plays_on_enable_plays_it()
    {
        var source = Source(Signals.Sine(Hertz, 1f), loop: true);
        source.PlayOnEnable = true;
        // PlayOnEnable is set on a source that is already enabled, so it takes turning it off and
        // on to start it.
        source.Enabled = false;
        source.Enabled = true;
        Assert.InRange(Signals.Rms(Record(5), 0, 3000), 0.3f, 0.4f);

        source.SceneObject.SetActive(false);
        // Reported at once, while the sound itself needs a frame to fall silent.
        Assert.False(source.IsPlaying);
        RunFrames(1);
        Assert.Equal(0f, Signals.Peak(Record(5), 0, 3000));
    }

    private ReadOnlySpan<float> RenderAfterFrame(int blocks)
    {
        // The frame passes on what the test has just changed, so it must run before the blocks are
        // rendered.
        RunFrames(1);
        Output.Keep(blocks * SoundRenderer.BlockFrames);
        Output.Render(blocks);
        return Output.Kept;
    }
}
