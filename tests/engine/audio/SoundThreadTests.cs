/*
 * Checks that neither side of the sound engine allocates once it is running. The first test
 * renders on a second thread while the main thread changes sources and mixer parameters until that
 * thread reports it is done. The second measures whole frames on the main thread. Clips and
 * sources are made before measuring starts, as making them allocates.
 */
namespace Lamplight.Tests;

public sealed class SoundThreadTests : SoundTest
{
    private const int Blocks = 2000;

    [Fact]
    public void Rendering_on_a_thread_of_its_own_allocates_nothing_while_the_main_thread_changes_everything()
    {
        // Blocks are rendered by the thread below through Render, not by the frames the main
        // thread runs.
        Output.FollowsClock = false;
        var sources = new List<AudioSource>();
        string[] groups = ["BGM", "CommonSE", "StageSE", "Voice", ""];
        for (var i = 0; i < 20; i++)
        {
            // With five outputs and alternate looping, each output gets four sources, two of them
            // looped.
            var source = Source(Signals.Sine(200f + 50f * i, 0.3f), groups[i % groups.Length], loop: i % 2 == 0);
            source.Play();
            sources.Add(source);
        }
        var shot = Signals.Sine(900f, 0.05f);
        Mixer.SetFloat("StageSE_ReverbRoomSize", -500f);
        RunFrames(1);

        // Starts at -1 so that a measurement that never happened cannot pass for zero.
        long allocated = -1;
        var done = false;
        var renderer = new Thread(() =>
        {
            // Fifty blocks go first, so that one-time allocations fall outside the count, which
            // covers the calling thread alone.
            Output.Render(50);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Output.Render(Blocks);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Volatile.Write(ref done, true);
        });
        renderer.Start();
        for (var frame = 0; !Volatile.Read(ref done); frame++)
        {
            var source = sources[frame % sources.Count];
            source.Volume = frame % 7 / 7f;
            source.Pitch = 0.5f + frame % 5 / 4f;
            source.PlayOneShot(shot);
            if (frame % 9 == 0)
                source.Play();
            if (frame % 13 == 0)
                source.Time = 0.1f;
            if (frame % 17 == 0)
                source.Stop();
            Mixer.SetFloat("BGM_LowPass", frame % 2 == 0 ? 400f : 4000f);
            Mixer.SetFloat("StageSE_LowPass", 300f + frame % 11 * 100f);
            Mixer.SetFloat("VoiceVolume", -(frame % 30));
            RunFrames(1);
        }
        renderer.Join();
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Frames_that_play_and_change_sounds_allocate_nothing_on_the_main_thread()
    {
        var music = Source(Signals.Sine(300f, 1f), "BGM", loop: true);
        var voice = Source(Signals.Sine(700f, 0.05f), "Voice");
        var blip = Signals.Sine(1200f, 0.02f);
        music.Play();
        RunFrames(5);

        // Declared outside the measured action, so the count goes on if the action is run again.
        var frame = 0;
        Assert.Equal(0, Allocations.Steady(() =>
        {
            for (var i = 0; i < 120; i++, frame++)
                PlayAndChange(frame);
        }));

        void PlayAndChange(int frame)
        {
            music.Volume = frame / 120f;
            voice.Pitch = 1f + frame % 4 * 0.25f;
            voice.PlayOneShot(blip);
            if (frame % 10 == 0)
                voice.Play();
            Mixer.SetFloat("BGM_LowPass", 400f + frame);
            _ = music.Time + voice.TimeSamples + (music.IsPlaying ? 1 : 0);
            RunFrames(1);
        }
    }
}
