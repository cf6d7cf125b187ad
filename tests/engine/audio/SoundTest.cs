/*
 * Puts a mixer in place in the constructor, before a derived test's own code runs, and holds the
 * helpers those tests share. A test gets a source from Source, plays it and calls Record, which
 * runs frames and hands back samples for the measures in Signals. Parameters reach a group by its
 * name, so the names in the constructor's two lists have to agree.
 */
namespace Lamplight.Tests;

/// <summary>A test on a fresh engine with the game's mixer, whose output it keeps for measuring.</summary>
public abstract class SoundTest : EngineTest
{
    protected SoundTest()
    {
        Mixer = new AudioMixer
        {
            Name = "mixer",
            Groups =
            [
                new AudioMixerGroup { Name = "Master" },
                new AudioMixerGroup { Name = "BGM", LowPass = true },
                new AudioMixerGroup { Name = "CommonSE" },
                new AudioMixerGroup { Name = "StageSE", LowPass = true, Reverb = true },
                new AudioMixerGroup { Name = "Voice" },
            ],
            Parameters =
            [
                new MixerParameter { Name = "BGMVolume", Group = "BGM" },
                new MixerParameter { Name = "CommonSEVolume", Group = "CommonSE" },
                new MixerParameter { Name = "StageSEVolume", Group = "StageSE" },
                new MixerParameter { Name = "VoiceVolume", Group = "Voice" },
                new MixerParameter { Name = "BGM_LowPass", Group = "BGM", Control = MixerControl.LowPassCutoff },
                new MixerParameter { Name = "StageSE_LowPass", Group = "StageSE", Control = MixerControl.LowPassCutoff },
                new MixerParameter { Name = "StageSE_ReverbRoomSize", Group = "StageSE", Control = MixerControl.ReverbLevel },
            ],
        };
        Audio.Mixer = Mixer;
    }

    protected AudioMixer Mixer { get; }

    protected HeadlessSoundOutput Output => Host.Sound;

    protected static AudioSource Source(AudioClip? clip, string output = "", bool loop = false)
    {
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Output = output;
        source.Loop = loop;
        return source;
    }

    /// <summary>Keeps the output of the next frames, runs them, and gives what was rendered.</summary>
    protected ReadOnlySpan<float> Record(int frames)
    {
        // The space asked for is the samples of these frames plus one block, since rendering goes
        // by blocks and may run past the last frame. Keep has to come before RunFrames, or there
        // would be nothing kept to return.
        Output.Keep(frames * Signals.Rate / 60 + SoundRenderer.BlockFrames);
        RunFrames(frames);
        return Output.Kept;
    }
}
