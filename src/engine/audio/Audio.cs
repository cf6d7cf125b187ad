namespace Lamplight.Engine;

/// <summary>
/// The sound service on the main thread. Sources send it their changes during the frame; at the frame's
/// end it publishes them to the sound thread as one batch and takes the newest report of what plays.
/// </summary>
public static class Audio
{
    public const int DefaultSampleRate = 48000;

    private static readonly AudioSource?[] owners = new AudioSource?[SoundRenderer.MaxChannels];
    private static readonly int[] sequences = new int[SoundRenderer.MaxChannels];
    private static readonly Stack<int> freeChannels = new();
    private static SoundCommandQueue commands = new();
    private static SoundStateExchange states = new();
    private static SoundRenderer? renderer;
    private static ISoundOutput? output;
    private static AudioMixer? mixer;
    private static int usedChannels;
    private static int graphVersion;
    private static bool graphChanged;
    private static bool reportedFull;
    private static bool reportedHeldBack;

    /// <summary>Output frames per second.</summary>
    public static int SampleRate => output?.SampleRate ?? DefaultSampleRate;

    /// <summary>The output sample that the latest report describes; positions read from sources are all as of it.</summary>
    internal static long OutputSample => states.Front.Clock;

    /// <summary>The mixer that sources send to by group name; with none, everything goes to one master.</summary>
    public static AudioMixer? Mixer
    {
        get => mixer;
        set
        {
            if (mixer == value)
                return;
            mixer = value;
            graphChanged = true;
        }
    }

    internal static int GraphVersion => graphVersion;

    internal static SoundState View => states.Front;

    /// <summary>Starts the renderer on the host's output, or on a silent one that keeps time when it has none.</summary>
    internal static void Start(Host host)
    {
        output = host.SoundOutput ?? new HeadlessSoundOutput();
        renderer = new SoundRenderer(output.SampleRate, commands, states);
        graphChanged = true;
        output.Start(renderer);
    }

    /// <summary>The frame's end: sends what changed, lets a headless output catch up, and takes the newest report.</summary>
    internal static void Update()
    {
        if (output is null || renderer is null)
            return;
        ReportFailure(renderer.TakeFailure());
        if (graphChanged)
            SendGraph();
        for (var i = 0; i < usedChannels; i++)
            owners[i]?.SendChanges();
        SendBusChanges();
        if (!commands.Publish() && !reportedHeldBack)
        {
            reportedHeldBack = true;
            Log.Warning("The sound thread is not taking commands; some wait for a later frame.");
        }
        output.Pump(Application.Host?.Now ?? 0);
        states.Take();
    }

    internal static void Shutdown()
    {
        output?.Stop();
        output = null;
        renderer = null;
    }

    internal static void Reset()
    {
        Shutdown();
        AudioBundles.Reset();
        Array.Clear(owners);
        Array.Clear(sequences);
        freeChannels.Clear();
        commands = new SoundCommandQueue();
        states = new SoundStateExchange();
        mixer = null;
        usedChannels = 0;
        graphVersion = 0;
        graphChanged = false;
        reportedFull = false;
        reportedHeldBack = false;
    }

    /// <summary>Gives a source a channel of its own, or −1 when all are taken.</summary>
    internal static int Claim(AudioSource source)
    {
        int channel;
        if (freeChannels.Count > 0)
            channel = freeChannels.Pop();
        else if (usedChannels < SoundRenderer.MaxChannels)
            channel = usedChannels++;
        else
        {
            if (!reportedFull)
            {
                reportedFull = true;
                Log.Error($"More than {SoundRenderer.MaxChannels} sound sources are in use; the newest stay silent.", source);
            }
            return -1;
        }
        owners[channel] = source;
        var claim = new SoundCommand { Kind = SoundCommandKind.Claim };
        Send(channel, ref claim);
        return channel;
    }

    internal static void Release(int channel)
    {
        owners[channel] = null;
        freeChannels.Push(channel);
    }

    /// <summary>Sends a command for a channel. Those that change what plays are counted, so a source knows when the sound thread has them.</summary>
    internal static void Send(int channel, ref SoundCommand command)
    {
        command.Target = channel;
        if (command.Kind is not (SoundCommandKind.Settings or SoundCommandKind.OneShot))
            sequences[channel]++;
        command.Sequence = sequences[channel];
        commands.Add(in command);
    }

    /// <summary>Whether the latest report already includes every change sent for the channel.</summary>
    internal static bool CaughtUp(int channel) =>
        channel < states.Front.Count && states.Front.Sequence[channel] == sequences[channel];

    /// <summary>The bus of a group name in the present mixer: 0, the master, for none; −1 for a name it lacks.</summary>
    internal static int BusOf(string group)
    {
        if (group.Length == 0)
            return 0;
        return mixer?.BusOf(group) ?? -1;
    }

    private static void SendGraph()
    {
        graphChanged = false;
        graphVersion++;
        var graph = mixer?.BuildGraph(SampleRate) ?? MixGraph.MasterOnly(SampleRate);
        commands.Add(new SoundCommand { Kind = SoundCommandKind.Graph, Payload = graph });
    }

    private static void SendBusChanges()
    {
        if (mixer is null)
            return;
        for (var bus = 0; bus < mixer.BusCount; bus++)
        {
            if (mixer.TakeChange(bus, out var volume, out var cutoff, out var reverb))
            {
                commands.Add(new SoundCommand
                {
                    Kind = SoundCommandKind.Bus,
                    Target = bus,
                    Volume = volume,
                    Cutoff = cutoff,
                    Reverb = reverb,
                });
            }
        }
    }

    private static void ReportFailure(Exception? failure)
    {
        if (failure is not null)
            Log.Error($"The sound thread failed and played silence for a block: {failure.GetType().Name}: {failure.Message}");
    }
}
