/*
 * Drives the effects player through its looped channels, one-shots and single voice source, and
 * the relay that plays from an object's own list. Frames are run between a call and its check
 * where a sound or pitch glide needs time to move on. State is read from the sources themselves,
 * and recorded output is used where it matters whether anything was heard.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class EffectsPlayerTests : SoundServiceTest
{
    private static AudioSource Voice => Effects.voiceSEPlayer!;

    [Fact]
    public void Four_loop_channels_drop_a_fifth_sound_and_take_the_next_on_the_channel_that_was_freed()
    {
        string[] names = ["scroll_cursor", "push", "enter", "find"];
        foreach (var name in names)
            Effects.PlayLoop(name, 0.5f);
        // The four channels are taken by now, so this call must change none of them.
        Effects.PlayLoop("fanf", 0.5f);
        RunFrames(1);

        Assert.Equal(["LoopAudioSource0", "LoopAudioSource1", "LoopAudioSource2", "LoopAudioSource3"],
            Effects.lines.Select(l => l.SceneObject.Name));
        Assert.Equal(names, Effects.lines.Select(l => l.Clip!.Name));
        Assert.All(Effects.lines, l => Assert.True(l.IsPlaying));

        Effects.StopLoop("push");
        // No frame runs after the stop, so channel 1 has to count as free at once; the new loop
        // takes it and the others keep their places.
        Effects.PlayLoop("fanf", 0.25f);
        RunFrames(1);

        Assert.Equal(["scroll_cursor", "fanf", "enter", "find"], Effects.lines.Select(l => l.Clip!.Name));
        Assert.Equal((true, 0.25f), (Effects.lines[1].IsPlaying, Effects.lines[1].Volume));
    }

    [Fact]
    public void One_key_looped_twice_plays_on_two_channels_which_change_and_stop_together()
    {
        var hum = Signals.Sine(110f, 1f);
        Effects.PlayLoop("hum", hum, 0.5f);
        Effects.PlayLoop("enter", 0.5f);
        Effects.PlayLoop("hum", hum, 0.5f);
        RunFrames(1);

        Effects.ChangeVolume("hum", 0.2f);
        // Channels 0 and 2 share the key and both change, while channel 1 keeps its 0.5.
        Assert.Equal([0.2f, 0.5f, 0.2f], Effects.lines.Take(3).Select(l => l.Volume));
        Assert.Equal("hum", hum.Name);

        Effects.StopLoop("hum");
        RunFrames(1);
        Assert.Equal([false, true, false, false], Effects.lines.Select(l => l.IsPlaying));
    }

    [Fact]
    public void A_common_sound_is_heard_by_its_name_and_an_unknown_name_plays_nothing()
    {
        Effects.PlayOneShot("nowhere", 1f, false);
        Effects.PlayLoop("nowhere", 1f);
        Effects.PlayVoice("nowhere", 1f);
        var silent = Record(10);
        Effects.PlayOneShot("fanf", 1f, false);
        var heard = Record(10);

        // Peak counts in sample frames and the recording holds two values for each, hence half its
        // length.
        Assert.Equal(0f, Signals.Peak(silent, 0, silent.Length / 2));
        Assert.All(Effects.lines, l => Assert.Null(l.Clip));
        Assert.InRange(Signals.Peak(heard, 0, heard.Length / 2), 0.05f, 1f);
    }

    [Fact]
    public void Pitch_glides_never_stack_and_each_starts_from_the_base_pitch()
    {
        Effects.StartVoice(1f);
        Effects.PitchUp(0.2f, 1f);
        RunFrames(3);
        // The glide up is still running, so this call is dropped: the pitch does not jump, and the
        // first glide goes on to 1 + 0.25.
        Effects.PitchDown(0.2f, 1f);
        Assert.InRange(Voice.Pitch, 1.01f, 1.24f);
        RunFrames(12);
        Assert.Equal(1.25f, Voice.Pitch);

        Effects.PitchDown(0.2f, 1f);
        RunFrames(3);
        Effects.ResetPitch(1.1f);
        Assert.Equal(1.1f, Voice.Pitch);
        // The glide down must have ended with ResetPitch, or this one would be dropped as well. It
        // rises from the base passed in, 1.1, to 1.35.
        Effects.PitchUp(0.2f, 1.1f);
        RunFrames(13);
        Assert.Equal(1.35f, Voice.Pitch, 5);

        Effects.PitchUp(0.5f, 1f);
        RunFrames(3);
        var held = Voice.Pitch;
        // An unknown name starts no sound but still ends the running glide, so the pitch stays
        // where the third frame left it.
        Effects.PlayLoopVoice("nowhere", 1f, 1f);
        RunFrames(3);
        Assert.Equal(held, Voice.Pitch);
        Assert.False(Tweens.IsTweening(Voice));
    }

    [Fact]
    public void A_voice_loop_plays_to_its_end_once_ended_and_stopping_it_clears_its_clip()
    {
        Effects.PlayLoopVoice("push", 0.7f, 1.2f);
        RunFrames(40);
        Assert.True(Effects.IsPlayingLoopVoice());
        Assert.Equal((Effects.commonSEPlayList!.GetClip("push"), 0.7f, 1.2f, true),
            (Voice.Clip, Voice.Volume, Voice.Pitch, Voice.Loop));

        Effects.EndVoice();
        // EndVoice lets the current pass run out, so the check waits half a second; StopLoopVoice
        // below is checked with no frame in between.
        RunFrames(30);
        Assert.False(Effects.IsPlayingLoopVoice());

        Effects.PlayLoopVoice("push", 0.7f, 1f);
        Effects.StopLoopVoice();
        Assert.Equal((false, null), (Effects.IsPlayingLoopVoice(), Voice.Clip));
    }

    [Fact]
    public void An_animation_sound_relay_plays_from_its_own_list_on_its_own_source_unless_told_to_ignore()
    {
        var step = Signals.Sine(300f, 0.2f);
        var relayObject = new SceneObject("Dog");
        var list = relayObject.AddComponent<SEPlayList>();
        list.registeredClips.Add(new SEPlayList.SEClip { name = "step", clip = step });
        var relay = relayObject.AddComponent<NCAnimationSoundScriptlet>();
        relay.playList = list;
        relay.source = Source(null, "StageSE");
        relay.volume = 0.6f;

        relay.ignore = true;
        relay.PlayStageSE("step");
        // The source was never given a clip, which shows that the flag is checked before anything
        // is set on it.
        Assert.Null(relay.source.Clip);

        relay.ignore = false;
        relay.PlayStageSE("step");
        // Six frames are 0.1 s, half the length of the step, so the source is still playing when
        // it is checked.
        var heard = Record(6);
        Assert.Equal((step, 0.6f, true), (relay.source.Clip, relay.source.Volume, relay.source.IsPlaying));
        Assert.InRange(Signals.Peak(heard, 0, heard.Length / 2), 0.2f, 0.4f);
    }
}
