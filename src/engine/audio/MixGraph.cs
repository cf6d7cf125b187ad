namespace Lamplight.Engine;

/// <summary>The mixer's groups as the sound thread mixes them: each after its parent, so walking them backwards mixes children first.</summary>
internal sealed class MixGraph
{
    public readonly MixBus[] Buses;

    /// <summary>Bus 0 is the master; every other bus names a parent with a smaller index.</summary>
    public MixGraph(MixBus[] buses) => Buses = buses;

    /// <summary>A graph of a master bus alone, for a game without a mixer.</summary>
    public static MixGraph MasterOnly(int sampleRate) =>
        new([new MixBus(-1, sampleRate, lowPass: false, withReverb: false, 0f, 0f)]);

    public Span<float> BufferOf(int bus) => Buses[(uint)bus < (uint)Buses.Length ? bus : 0].Buffer;

    public void Clear()
    {
        foreach (var bus in Buses)
            Array.Clear(bus.Buffer);
    }

    /// <summary>Processes every bus into its parent and writes the master, limited to full scale, to the output.</summary>
    public void MixDown(Span<float> output)
    {
        for (var index = Buses.Length - 1; index >= 0; index--)
        {
            var bus = Buses[index];
            bus.Process();
            if (bus.Parent < 0)
                continue;
            var into = Buses[bus.Parent].Buffer;
            for (var i = 0; i < into.Length; i++)
                into[i] += bus.Buffer[i];
        }
        var master = Buses[0].Buffer;
        for (var i = 0; i < output.Length; i++)
            output[i] = Math.Clamp(master[i], -1f, 1f);
    }
}
