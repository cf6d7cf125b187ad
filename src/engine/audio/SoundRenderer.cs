namespace Lamplight.Engine;

/// <summary>
/// The mixer as it runs on the sound thread. Each block it applies the commands the main thread has
/// published, mixes every playing source through the groups into the output, and reports back what plays.
/// It allocates nothing and never waits for the main thread.
/// </summary>
public sealed class SoundRenderer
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
                if (!channel.Main.MixInto(bus, clock, gain, Step(channel.Main.Clip!, channel.Pitch)) &&
                    channel.Main.Ended)
                {
                    channel.Playing = false;
                    channel.Paused = false;
                    channel.Main.Position = 0;
                }
            }
            if (channel.Tail.Sounding)
                channel.Tail.MixInto(bus, clock, gain, Step(channel.Tail.Clip!, channel.Pitch));
        }
        for (var i = 0; i < MaxOneShots; i++)
        {
            ref var shot = ref oneShots[i];
            if (!shot.Sounding)
                continue;
            ref var owner = ref channels[shot.Channel];
            shot.MixInto(graph.BufferOf(owner.Bus), clock, owner.TargetGain * shot.Scale, Step(shot.Clip!, owner.Pitch));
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
            state.Flags[i] = (byte)((channel.Playing ? SoundState.Playing : 0) | (channel.Paused ? SoundState.Paused : 0));
        }
        states.Publish();
    }

    internal void Apply(in SoundCommand command)
    {
        switch (command.Kind)
        {
            case SoundCommandKind.Bus:
                if ((uint)command.Target < (uint)graph.Buses.Length)
                    graph.Buses[command.Target].Set(command.Volume, command.Cutoff, command.Reverb, immediately: false);
                return;
            case SoundCommandKind.Graph:
                graph = (MixGraph)command.Payload!;
                return;
        }
        ref var channel = ref channels[command.Target];
        channel.Sequence = command.Sequence;
        switch (command.Kind)
        {
            case SoundCommandKind.Claim:
                channel = new SoundChannel { Tail = channel.Tail, Volume = 1f, Pitch = 1f, Sequence = command.Sequence };
                channelCount = Math.Max(channelCount, command.Target + 1);
                break;
            case SoundCommandKind.Settings:
                channel.Volume = command.Volume;
                channel.Pitch = command.Pitch;
                channel.Loop = command.Loop;
                channel.Mute = command.Mute;
                channel.Bus = command.Bus;
                break;
            case SoundCommandKind.Play:
                Play(ref channel, (AudioClip)command.Payload!, command.Position, command.Clock);
                break;
            case SoundCommandKind.Stop:
                Stop(ref channel, command.Target);
                break;
            case SoundCommandKind.Pause:
                Pause(ref channel);
                break;
            case SoundCommandKind.Resume:
                Resume(ref channel);
                break;
            case SoundCommandKind.Seek:
                Seek(ref channel, command.Position, command.Clock);
                break;
            case SoundCommandKind.OneShot:
                StartOneShot(command.Target, (AudioClip)command.Payload!, command.Volume, command.Priority);
                break;
        }
    }

    private void Play(ref SoundChannel channel, AudioClip clip, double position, long at)
    {
        var start = at < 0 ? clock : at;
        var fadeIn = position > 0;
        if (start < clock)
        {
            // A start that is already past plays on from where it would be now, so it stays aligned.
            position += (clock - start) * Step(clip, channel.Pitch);
            start = clock;
            fadeIn = true;
        }
        channel.LetGo(clock);
        channel.Paused = false;
        if (!Wrap(ref position, clip.FrameCount, channel.Loop))
        {
            channel.Playing = false;
            channel.Main.Position = 0;
            return;
        }
        channel.Main.Start(clip, position, start, channel.TargetGain, fadeIn);
        channel.Playing = true;
        channel.MovingSince = start;
    }

    private void Stop(ref SoundChannel channel, int index)
    {
        channel.LetGo(clock);
        channel.Playing = false;
        channel.Paused = false;
        channel.Main.Position = 0;
        for (var i = 0; i < MaxOneShots; i++)
        {
            if (oneShots[i].Sounding && oneShots[i].Channel == index)
                oneShots[i].FadeOut();
        }
    }

    private static void Pause(ref SoundChannel channel)
    {
        if (!channel.Playing)
            return;
        channel.Playing = false;
        channel.Paused = true;
        channel.Main.FadeOut();
    }

    private void Resume(ref SoundChannel channel)
    {
        if (!channel.Paused || channel.Main.Clip is null)
            return;
        channel.Paused = false;
        channel.Playing = true;
        channel.Main.StartClock = Math.Max(channel.Main.StartClock, clock);
        channel.Main.FadeIn();
        channel.MovingSince = channel.Main.StartClock;
    }

    private void Seek(ref SoundChannel channel, double position, long seenAt)
    {
        ref var main = ref channel.Main;
        var moving = channel.Playing && main.Sounding && main.StartClock <= clock;
        if (!moving || main.Clip is null)
        {
            main.Position = position;
            return;
        }
        // The main thread saw the position it asks for at an earlier sample; the sound has moved on since.
        var since = Math.Max(seenAt, channel.MovingSince);
        if (clock > since)
            position += (clock - since) * Step(main.Clip, channel.Pitch);
        if (!Wrap(ref position, main.Clip.FrameCount, channel.Loop))
        {
            channel.LetGo(clock);
            channel.Playing = false;
            main.Position = 0;
            return;
        }
        if (Math.Abs(position - main.Position) >= 1.0)
        {
            channel.Tail = main;
            channel.Tail.FadeOut();
            main.Fade = 0f;
            main.FadeIn();
        }
        main.Position = position;
        channel.MovingSince = clock;
    }

    private static bool Wrap(ref double position, int length, bool loop)
    {
        if (position < length)
            return true;
        if (!loop)
            return false;
        position %= length;
        return true;
    }

    private void StartOneShot(int owner, AudioClip clip, float scale, int priority)
    {
        var slot = -1;
        for (var i = 0; i < MaxOneShots && slot < 0; i++)
        {
            if (!oneShots[i].Sounding)
                slot = i;
        }
        if (slot < 0)
        {
            // All are busy: the least important gives way, and of equals the one that has played longest.
            var weakest = -1;
            for (var i = 0; i < MaxOneShots; i++)
            {
                var p = oneShots[i].Priority;
                if (p >= priority && (weakest < 0 || p > oneShots[weakest].Priority ||
                    (p == oneShots[weakest].Priority && oneShots[i].StartClock < oneShots[weakest].StartClock)))
                    weakest = i;
            }
            if (weakest < 0)
                return;
            slot = weakest;
        }
        ref var shot = ref oneShots[slot];
        shot.Start(clip, 0, clock, channels[owner].TargetGain * scale, fadeIn: false);
        shot.Loop = false;
        shot.Channel = owner;
        shot.Scale = scale;
        shot.Priority = priority;
    }
}
