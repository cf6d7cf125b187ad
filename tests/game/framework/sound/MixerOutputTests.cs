/*
 * Judges the mixer by its recorded output. A stem played with its own negation sums to almost
 * nothing only while both keep to the same sample, so a slip in starting, looping or cross-fading
 * becomes audible. The parameter test compares the loudness of one tone before, during and after a
 * setting, on each of four routes, and the reverb test measures what remains once a short burst is
 * over.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>What the mixer's own output samples show of the music's stems and of the game's mixer parameters.</summary>
public sealed class MixerOutputTests : SoundServiceTest
{
    // Misaligned by one sample, a stem and its negation leave about 0.014 of a 220 Hz sine.
    private const float Cancelled = 1e-4f;

    [Fact]
    public void Stems_stay_sample_aligned_across_a_loop_pass_and_a_cross_fade()
    {
        var first = Piece("First", Signals.Sine(220f, 2f), Signals.Sine(220f, 2f, sign: -1f));
        first.isLoop = true;
        first.loopPoint = 1f;
        first.introPoint = 0.25f;
        first.selfClossFadeOutDuration = 0.3f;
        first.selfClossFadeInDuration = 0.1f;
        var second = Piece("Second", Signals.Sine(330f, 2f, phase: 1f), Signals.Sine(330f, 2f, sign: -1f, phase: 1f));
        Music.SetPlayList([first, second], true);

        Music.Play("First", 1f, 0.2f, Ease.Linear, Ease.Linear, 0f, null);
        var startGroup = Music.mainAudioLine;
        // 90 frames are 1.5 s, which takes in the loop point at 1 s and the whole 0.3 s fade out
        // after it. The copy keeps these samples apart from later recordings, since they are
        // measured at the end.
        var acrossLoop = Record(90).ToArray();
        var loopGroup = Music.mainAudioLine;
        var fadingGroup = Music.subAudioLine;
        // The two pieces fade along different curves, but both stems of a piece share one curve,
        // so each pair must still cancel.
        Music.Play("Second", 1f, 0.5f, Ease.InSine, Ease.OutSine, 0.4f, null);
        var acrossChange = Record(45).ToArray();
        // Muting the negated stem is the counter-check: the tone must now be heard, which shows
        // that the silence before came from cancelling.
        Music.FadeChange([1f, 0f], 0f, Ease.Linear);
        var oneStem = Record(10);

        Assert.NotSame(startGroup, loopGroup);
        // The loop pass moved the piece to another group, and the group it started on is kept as
        // the one fading out.
        Assert.Same(startGroup, fadingGroup);
        Assert.InRange(Signals.Peak(acrossLoop, 0, acrossLoop.Length / 2), 0f, Cancelled);
        Assert.InRange(Signals.Peak(acrossChange, 0, acrossChange.Length / 2), 0f, Cancelled);
        // Four frames are skipped while the change settles. An RMS of 0.3 to 0.4 fits a sine with
        // an amplitude of 0.42 to 0.57.
        Assert.InRange(Signals.Rms(oneStem, 4 * FrameSamples, oneStem.Length / 2), 0.3f, 0.4f);
    }

    public enum Route
    {
        Music,
        OneShot,
        Stage,
        Voice,
    }

    /// <summary>
    /// The last two numbers bound the loudness as a ratio to the untouched level. Volumes are in
    /// decibels, so −20 gives 10^(−20/20) = 0.1 and −80 gives 0.0001. A 400 Hz low pass must stop
    /// 4000 Hz and let 100 Hz through, and the last row shows that the setting of one group leaves
    /// another alone.
    /// </summary>
    [Theory]
    [InlineData("BGMVolume", -20f, Route.Music, 1000f, 0.09f, 0.11f)]
    [InlineData("CommonSEVolume", -20f, Route.OneShot, 1000f, 0.09f, 0.11f)]
    [InlineData("StageSEVolume", -20f, Route.Stage, 1000f, 0.09f, 0.11f)]
    [InlineData("VoiceVolume", -20f, Route.Voice, 1000f, 0.09f, 0.11f)]
    [InlineData("VoiceVolume", -80f, Route.Voice, 1000f, 0f, 0.001f)]
    [InlineData("BGM_LowPass", 400f, Route.Music, 4000f, 0f, 0.05f)]
    [InlineData("BGM_LowPass", 400f, Route.Music, 100f, 0.9f, 1.05f)]
    [InlineData("StageSE_LowPass", 400f, Route.Stage, 4000f, 0f, 0.05f)]
    [InlineData("CommonSEVolume", -20f, Route.Music, 1000f, 0.99f, 1.01f)]
    public void A_mixer_parameter_changes_what_its_group_is_heard_at_until_it_is_cleared(string parameter, float value,
        Route route, float hertz, float lowest, float highest)
    {
        Assert.Same(Audio.Mixer, Music.mixer);
        Start(route, Signals.Sine(hertz, 3f));
        // Three readings of 20 frames take one second, so the three-second tone lasts through all
        // of them even when it plays once.
        var before = Level();
        Assert.True(Music.mixer!.SetFloat(parameter, value));
        var during = Level();
        Music.mixer!.ClearFloat(parameter);
        var after = Level();

        // This range also keeps the ratios below from dividing by a level near zero.
        Assert.InRange(before, 0.2f, 0.4f);
        Assert.InRange(during / before, lowest, highest);
        Assert.InRange(after / before, 0.98f, 1.02f);
    }

    [Fact]
    public void The_room_size_of_the_ground_lets_a_stage_sound_ring_on_after_it_ends()
    {
        var burst = Signals.Sine(500f, 0.1f);
        var stage = Source(burst, "StageSE");

        Effects.PlayOnStage(stage, 1f);
        var dry = Record(30);
        // The burst lasts 0.1 s, or 6 frames, so from frame 12 on only a reverb tail could be
        // heard.
        var dryTail = Signals.Rms(dry, 12 * FrameSamples, dry.Length / 2);
        Music.mixer!.SetFloat("StageSE_ReverbRoomSize", 0f);
        Effects.PlayOnStage(stage, 1f);
        var wet = Record(30);

        Assert.InRange(dryTail, 0f, 1e-6f);
        Assert.InRange(Signals.Rms(wet, 12 * FrameSamples, wet.Length / 2), 0.005f, 1f);
    }

    private void Start(Route route, AudioClip clip)
    {
        switch (route)
        {
            case Route.Music:
                Music.SetPlayList([Piece("Tone", clip)], true);
                Music.Play("Tone", 1f, 0f, Ease.Linear, Ease.Linear, 0f, null);
                break;
            case Route.OneShot:
                Effects.PlayOneShot(clip, 1f, false);
                break;
            case Route.Stage:
                Effects.PlayOnStage(Source(clip, "StageSE", loop: true), 1f);
                break;
            case Route.Voice:
                Effects.PlayVoice(clip, 1f, 1f);
                break;
        }
    }

    /// <summary>The loudness over a third of a second, once a changed setting has settled.</summary>
    private float Level()
    {
        // Of the 20 frames the first 6 are skipped, a tenth of a second, and 14 are measured.
        var kept = Record(20);
        return Signals.Rms(kept, 6 * FrameSamples, kept.Length / 2);
    }
}
