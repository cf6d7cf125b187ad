/*
 * Plays tones through the mixer's groups and judges the mixer by the level of the recorded output.
 * Most levels are divided by SineRms, so 1 means the tone came through unchanged. Parameters are
 * set on the main thread, so the tests run some frames before measuring their effect on a tone
 * already playing.
 */
namespace Lamplight.Tests;

public sealed class MixerTests : SoundTest
{
    /// <summary>
    /// The RMS of a sine is its peak divided by the square root of 2, here 0.5 * 0.7071, or about
    /// 0.354.
    /// </summary>
    private const float SineRms = 0.5f * 0.70710677f;

    /// <summary>
    /// With the cut-off at 400 Hz, 4000 Hz must nearly vanish and 100 Hz must pass. The last row
    /// filters BGM while the tone plays in CommonSE, so it shows that a filter leaves other groups
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("StageSE", "StageSE_LowPass", 4000f, false)]
    [InlineData("StageSE", "StageSE_LowPass", 100f, true)]
    [InlineData("BGM", "BGM_LowPass", 4000f, false)]
    [InlineData("CommonSE", "BGM_LowPass", 4000f, true)]
    public void A_low_pass_cuts_its_group_above_the_cut_off_and_clearing_it_lets_all_through(
        string group, string parameter, float hertz, bool passes)
    {
        Source(Signals.Sine(hertz, 1f), group, loop: true).Play();
        Mixer.SetFloat(parameter, 400f);
        RunFrames(6);
        var filtered = Signals.Rms(Record(20), 0, 12000) / SineRms;
        if (passes)
            Assert.InRange(filtered, 0.95f, 1.01f);
        else
            Assert.InRange(filtered, 0f, 0.03f);

        Mixer.ClearFloat(parameter);
        RunFrames(6);
        Assert.InRange(Signals.Rms(Record(20), 0, 12000) / SineRms, 0.98f, 1.01f);
    }

    /// <summary>
    /// Decibels become a factor of 10^(dB / 20): -6.0206 gives 0.5, and -20 gives 0.1, which a
    /// source volume of 0.5 turns into 0.05. At -80 the factor is 0.0001, zero within the
    /// tolerance.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(-6.0206f, 1f, 0.5f)]
    [InlineData(-20f, 0.5f, 0.05f)]
    [InlineData(-80f, 1f, 0f)]
    public void Group_volumes_in_decibels_and_source_volumes_multiply(float decibels, float volume, float expected)
    {
        var source = Source(Signals.Sine(480f, 1f), "Voice", loop: true);
        source.Volume = volume;
        source.Play();
        Mixer.SetFloat("VoiceVolume", decibels);
        RunFrames(3);
        Assert.Equal(expected, Signals.Rms(Record(10), 0, 6000) / SineRms, 0.01f);
    }

    [Fact]
    public void The_exposed_parameters_read_their_authored_values_until_set_and_return_to_them_when_cleared()
    {
        (string Name, float Authored)[] parameters =
        [
            ("BGMVolume", 0f), ("CommonSEVolume", 0f), ("StageSEVolume", 0f), ("VoiceVolume", 0f),
            ("BGM_LowPass", AudioMixerGroup.OpenCutoff), ("StageSE_LowPass", AudioMixerGroup.OpenCutoff),
            ("StageSE_ReverbRoomSize", -10000f),
        ];
        foreach (var (name, authored) in parameters)
        {
            Assert.True(Mixer.GetFloat(name, out var value));
            Assert.Equal(authored, value);
            Assert.True(Mixer.SetFloat(name, -12f));
            Mixer.GetFloat(name, out value);
            Assert.Equal(-12f, value);
            Assert.True(Mixer.ClearFloat(name));
            Mixer.GetFloat(name, out value);
            Assert.Equal(authored, value);
        }
        // Names must match exactly, so an extra letter or other letter case finds nothing. NaN is
        // refused even for a parameter that exists.
        Assert.False(Mixer.SetFloat("BGMVolumes", 0f));
        Assert.False(Mixer.GetFloat("bgmvolume", out _));
        Assert.False(Mixer.ClearFloat(""));
        Assert.False(Mixer.SetFloat("BGMVolume", float.NaN));
    }

    [Fact]
    public void The_stage_reverb_leaves_a_tail_after_a_sound_only_while_its_level_is_up()
    {
        // The burst lasts 0.1 s, or 4800 samples at 48000 a second, so whatever is heard from 5500
        // on can only be a tail.
        var burst = Signals.Sine(600f, 0.1f);
        var source = Source(burst, "StageSE");
        source.Play();
        var dry = Record(20);
        Assert.Equal(0f, Signals.Peak(dry, 5500, 15000));

        Mixer.SetFloat("StageSE_ReverbRoomSize", 0f);
        source.Play();
        var wet = Record(20);
        Assert.InRange(Signals.Rms(wet, 5500, 8000), 0.01f, 1f);

        // Nothing is played after this, so the silence shows that lowering the level also cuts off
        // a tail still sounding.
        Mixer.SetFloat("StageSE_ReverbRoomSize", -10000f);
        RunFrames(1);
        Assert.Equal(0f, Signals.Peak(Record(5), 0, 3000));
    }

    [Fact]
    public void Faulty_mixers_and_unknown_groups_are_errors_that_name_them_and_the_sound_goes_to_the_master()
    {
        // The expected errors are announced before the mixer is assigned and the sources play,
        // since those steps raise them.
        ExpectError("The mixer 'broken' is faulty: the group 'Music' names the parent 'Mastr'");
        ExpectError("is its own ancestor");
        ExpectError("The mixer 'broken' is faulty: its parameter 'Loud' names the group 'Loudness'");
        ExpectError("sends to the group 'Voices', but the mixer 'broken' does not have it");
        Audio.Mixer = new AudioMixer
        {
            Name = "broken",
            Groups =
            [
                new AudioMixerGroup { Name = "Master" },
                new AudioMixerGroup { Name = "Music", Parent = "Mastr" },
                new AudioMixerGroup { Name = "A", Parent = "B" },
                new AudioMixerGroup { Name = "B", Parent = "A" },
            ],
            Parameters = [new MixerParameter { Name = "Loud", Group = "Loudness" }],
        };
        Source(Signals.Sine(480f, 1f), "Voices", loop: true).Play();
        Source(Signals.Sine(480f, 1f), "Music", loop: true).Play();
        RunFrames(2);
        // Neither source has a sound path of its own: Voices does not exist and Music names a
        // missing parent. Both equal tones still reach the master in phase, so their levels add up
        // to 2.
        Assert.Equal(2f, Signals.Rms(Record(5), 0, 3000) / SineRms, 0.01f);
    }
}
