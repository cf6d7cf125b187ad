namespace Lamplight.Engine;

/// <summary>
/// The mixer as it runs on the sound thread. Each block it applies the commands the main thread has
/// published, mixes every playing source through the groups into the output, and reports back what plays.
/// It allocates nothing and never waits for the main thread.
/// </summary>
public sealed partial class SoundRenderer
{
    /// <summary>Frames in one block; outputs ask for whole blocks.</summary>
    public const int BlockFrames = 256;

    /// <summary>Interleaved stereo samples in one block.</summary>
    public const int BlockSamples = BlockFrames * 2;

    /// <summary>Sources that can hold a channel at once.</summary>
    public const int MaxChannels = 256;

    /// <summary>One-shots that can sound at once; a further one takes the place of the least important.</summary>
    public const int MaxOneShots = 64;

    private readonly SoundCommandQueue commands;
    private readonly SoundStateExchange states;
    private readonly SoundChannel[] channels = new SoundChannel[MaxChannels];
    private readonly Playhead[] oneShots = new Playhead[MaxOneShots];
    private MixGraph graph;
    private int channelCount;
    private long clock;
    private Exception? failure;

    internal SoundRenderer(int sampleRate, SoundCommandQueue commands, SoundStateExchange states)
    {
        SampleRate = sampleRate;
        this.commands = commands;
        this.states = states;
        graph = MixGraph.MasterOnly(sampleRate);
    }

    /// <summary>Output frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>The output sample at which the next block begins.</summary>
    public long Clock => Volatile.Read(ref clock);

    /// <summary>Renders the next block into interleaved stereo samples. A fault gives silence and is reported once.</summary>
    public void RenderBlock(Span<float> stereo)
    {
        if (stereo.Length != BlockSamples)
            throw new ArgumentException($"A block is {BlockSamples} samples.", nameof(stereo));
        try
        {
            commands.Drain(this);
            Mix(stereo);
        }
        catch (Exception e)
        {
            stereo.Clear();
            Interlocked.CompareExchange(ref failure, e, null);
        }
        Volatile.Write(ref clock, clock + BlockFrames);
        Report();
    }

    /// <summary>The first fault since the last call, for the main thread to log.</summary>
    internal Exception? TakeFailure() => Interlocked.Exchange(ref failure, null);

    private void Mix(Span<float> output)
    {
        graph.Clear();
        for (var i = 0; i < channelCount; i++)
        {
            ref var channel = ref channels[i];
            if (!channel.Main.Sounding && !channel.Tail.Sounding)
                continue;
            var bus = graph.BufferOf(channel.Bus);
            var gain = channel.TargetGain;
            if (channel.Main.Sounding)
            {
                channel.Main.Loop = channel.Loop;
                if (!channel.Main.MixInto(bus, gain, Step(channel.Main.Clip!, channel.Pitch)) &&
                    channel.Main.Ended)
                {
                    channel.Playing = false;
                    channel.Main.Position = 0;
                }
            }
            if (channel.Tail.Sounding)
                channel.Tail.MixInto(bus, gain, Step(channel.Tail.Clip!, channel.Pitch));
        }
        for (var i = 0; i < MaxOneShots; i++)
        {
            ref var shot = ref oneShots[i];
            if (!shot.Sounding)
                continue;
            ref var owner = ref channels[shot.Channel];
            shot.MixInto(graph.BufferOf(owner.Bus), owner.TargetGain * shot.Scale, Step(shot.Clip!, owner.Pitch));
        }
        graph.MixDown(output);
    }

    private double Step(AudioClip clip, float pitch) => (double)clip.SampleRate / SampleRate * pitch;

    private void Report()
    {
        var state = states.Back;
        state.Clock = clock;
        state.Count = channelCount;
        for (var i = 0; i < channelCount; i++)
        {
            ref readonly var channel = ref channels[i];
            state.Sequence[i] = channel.Sequence;
            state.Position[i] = channel.Main.Position;
            state.Flags[i] = channel.Playing ? SoundState.Playing : (byte)0;
        }
        states.Publish();
    }
}
