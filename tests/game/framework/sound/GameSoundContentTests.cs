/*
 * Measures the game's sound content against what the code that plays it relies on. Common sounds
 * are checked sample by sample, the night stems are loaded from their bundle, summed by hand and
 * then heard through the mixer, and sounds are played with the pad plugged in to see whether it
 * rumbles. A clip missing from the common list, a stem of another length or a vibration that no
 * longer matches its sound's name fails here.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>The game's own sounds: the common list, and the night music from its bundle through the mixer.</summary>
public sealed class GameSoundContentTests : SoundServiceTest
{
    private const float FullScale = 1f;
    private const float Silence = 1e-3f;

    [Fact]
    public void Every_common_sound_the_game_asks_for_is_short_starts_and_ends_in_silence_and_never_clips()
    {
        string[] asked = ["scroll_cursor", "scroll_fit", "button_press", "button_release", "push", "enter", "find", "fanf",
            "item_get", "shatter_glass"];
        foreach (var name in asked)
        {
            var clip = Effects.commonSEPlayList!.GetClip(name);
            Assert.True(clip is not null, $"The common list lacks '{name}'.");
            var samples = clip.ReadSamples();
            Assert.InRange(clip.Length, 0.05f, 4f);
            // A clip that began or ended away from zero would jump against the silence around it
            // and be heard as a click.
            Assert.InRange(MathF.Abs(samples[0]) + MathF.Abs(samples[^1]), 0f, Silence);
            // The lower bound catches an empty or nearly silent clip, the upper one keeps a tenth
            // of full scale free.
            Assert.InRange(MaxAbs(samples), 0.05f, FullScale * 0.9f);
        }
    }

    [Fact]
    public void The_night_music_comes_from_its_bundle_in_stems_of_one_length_that_loop_without_a_seam()
    {
        var list = new SceneObject("Scene").AddComponent<SyncBGMPlayList>();
        list.registeredClips.Add(Assets.Load<SyncBGMClip>("data/music/Night")!);
        list.defaultBGM = "Night";
        list.defaultVolumes = [1f, 1f, 1f];
        var load = Bundles.LoadBundleAsync("bgm_night");
        // The stems are found by name among the registered bundles, so the load has to finish
        // before Init.
        RunUntilLoaded(() => load.IsCompleted, "the night bundle");

        list.Init();
        var heard = Record(90);

        var stems = list.registeredClips[0].clips;
        Assert.Equal(3, stems.Count);
        // Stems of unequal length would drift apart once the piece repeats.
        Assert.All(stems, s => Assert.Equal(stems[0].clip!.FrameCount, s.clip!.FrameCount));
        var mix = new float[stems[0].clip!.FrameCount];
        foreach (var stem in stems)
        {
            var samples = stem.clip!.ReadSamples();
            // The stems are added at their own gains, since together they can peak higher than
            // each does alone.
            for (var i = 0; i < mix.Length; i++)
                mix[i] += stem.volume * samples[i];
        }
        Assert.InRange(MaxAbs(mix), 0.4f, 0.8f);
        // The last sample runs into the first when the piece repeats, so a gap between them would
        // be a click.
        Assert.InRange(MathF.Abs(mix[0] - mix[^1]), 0f, Silence);
        Assert.True(Music.isPlaying("Night"));
        // The first 30 of 90 frames are left out, so the peak is taken over the last second.
        Assert.InRange(Signals.Peak(heard, 30 * FrameSamples, heard.Length / 2), 0.05f, 0.9f);
    }

    [Fact]
    public void The_sounds_that_shake_the_pad_and_the_horns_of_a_call_out_find_their_vibrations_by_name()
    {
        Input.UseBindings(GameBindings.Load());
        SceneObject.Instantiate(Assets.Load<Template>("templates/InputServices")!);
        var pad = Host.Input.PlugPad();
        RunFrames(1);
        Host.Input.Tap(pad, PadButton.South);
        RunFrames(2);

        foreach (var name in new[] { "find", "item_get", "shatter_glass" })
        {
            // Clears the rumble left by the previous name, so that the zero below belongs to this
            // sound.
            VibrationPlayer.Instance!.Stop(0);
            Effects.PlayOneShot(name, 1f, false);
            Assert.Equal(0f, Host.Input.RumbleOf(pad).Low);
            Effects.PlayOneShot(name, 1f, true);
            Assert.True(Host.Input.RumbleOf(pad).Low > 0f, $"'{name}' does not shake the pad.");
            // Without this stop the rumble of the call by name would still be running and the
            // check of the clip overload could not fail.
            VibrationPlayer.Instance!.Stop(0);
            Effects.PlayOneShot(Effects.commonSEPlayList!.GetClip(name), 1f, true);
            Assert.True(Host.Input.RumbleOf(pad).Low > 0f, $"The clip of '{name}' does not shake the pad.");
        }

        // A call-out's horns are a rumble alone, with no sound of the common list.
        VibrationPlayer.Instance!.Stop(0);
        VibrationPlayer.Instance!.Play(SceneOperator.CallOutVibration, 0);
        Assert.True(Host.Input.RumbleOf(pad).Low > 0f, "A call-out does not shake the pad.");
    }

    /// <summary>
    /// An empty span gives 0, which the lower bounds above reject.
    /// </summary>
    private static float MaxAbs(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }
}
