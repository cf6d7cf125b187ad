namespace Lamplight.Engine;

/// <summary>
/// The mixer, an asset: groups in a tree under the master, each with a volume and an optional low-pass
/// filter and reverb, and named parameters that code sets, reads and clears back to their authored values.
/// </summary>
public sealed class AudioMixer : Asset
{
    private const int ControlCount = 3;

    /// <summary>The groups; the first is the master, and the others name their parents.</summary>
    public List<AudioMixerGroup> Groups = [];

    public List<MixerParameter> Parameters = [];

    private readonly Dictionary<string, int> busByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> slotByParameter = new(StringComparer.Ordinal);
    private AudioMixerGroup[] buses = [];
    private int[] parents = [];
    private float[] values = [];
    private float[] sent = [];
    private bool prepared;

    /// <summary>Sets a named parameter. False when the mixer has no parameter of that name.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!TryFind(name, out var slot) || !float.IsFinite(value))
            return false;
        values[slot] = value;
        return true;
    }

    /// <summary>Reads a named parameter: the value set last, or the authored one.</summary>
    public bool GetFloat(string name, out float value)
    {
        value = 0f;
        if (!TryFind(name, out var slot))
            return false;
        value = values[slot];
        return true;
    }

    /// <summary>Returns a named parameter to the value the mixer was authored with.</summary>
    public bool ClearFloat(string name)
    {
        if (!TryFind(name, out var slot))
            return false;
        values[slot] = Authored(slot);
        return true;
    }

    internal int BusCount
    {
        get
        {
            Prepare();
            return buses.Length;
        }
    }

    /// <summary>The bus of a group by name, or −1 when there is none.</summary>
    internal int BusOf(string group)
    {
        Prepare();
        return busByName.TryGetValue(group, out var bus) ? bus : -1;
    }

    internal float Value(int bus, MixerControl control) => values[bus * ControlCount + (int)control];

    /// <summary>A bus's present values, when they differ from those handed on last.</summary>
    internal bool TakeChange(int bus, out float volume, out float cutoff, out float reverb)
    {
        var at = bus * ControlCount;
        volume = values[at];
        cutoff = values[at + 1];
        reverb = values[at + 2];
        if (volume == sent[at] && cutoff == sent[at + 1] && reverb == sent[at + 2])
            return false;
        values.AsSpan(at, ControlCount).CopyTo(sent.AsSpan(at));
        return true;
    }

    /// <summary>The groups as the sound thread mixes them, set to the present values.</summary>
    internal MixGraph BuildGraph(int sampleRate)
    {
        Prepare();
        values.AsSpan().CopyTo(sent);
        var mixBuses = new MixBus[buses.Length];
        for (var i = 0; i < buses.Length; i++)
        {
            var group = buses[i];
            mixBuses[i] = new MixBus(parents[i], sampleRate, group.LowPass, group.Reverb, group.ReverbSize,
                group.ReverbDamping);
            mixBuses[i].Set(Value(i, MixerControl.Volume), Value(i, MixerControl.LowPassCutoff),
                Value(i, MixerControl.ReverbLevel), immediately: true);
        }
        return new MixGraph(mixBuses);
    }

    private bool TryFind(string name, out int slot)
    {
        Prepare();
        return slotByParameter.TryGetValue(name, out slot);
    }

    private float Authored(int slot) => buses[slot / ControlCount].Authored((MixerControl)(slot % ControlCount));

    private void Prepare()
    {
        if (prepared)
            return;
        prepared = true;
        OrderGroups();
        values = new float[buses.Length * ControlCount];
        sent = new float[values.Length];
        for (var i = 0; i < values.Length; i++)
            values[i] = Authored(i);
        foreach (var parameter in Parameters)
        {
            if (!busByName.TryGetValue(parameter.Group, out var bus))
                Fault($"its parameter '{parameter.Name}' names the group '{parameter.Group}', which it does not have");
            else if (!slotByParameter.TryAdd(parameter.Name, bus * ControlCount + (int)parameter.Control))
                Fault($"it has two parameters named '{parameter.Name}'");
        }
    }

    // Buses are numbered parents first, so the sound thread can mix them in one backward walk.
    private void OrderGroups()
    {
        if (Groups.Count == 0)
            Fault("it has no groups");
        var groups = Groups.Count > 0 ? Groups : [new AudioMixerGroup { Name = "Master" }];
        var parentOf = ParentsOf(groups);
        var order = new List<int> { 0 };
        PlaceChildren(order, parentOf, 0);
        for (var i = 1; i < groups.Count; i++)
        {
            if (!order.Contains(i))
            {
                Fault($"the group '{groups[i].Name}' is its own ancestor");
                parentOf[i] = 0;
                order.Add(i);
                PlaceChildren(order, parentOf, order.Count - 1);
            }
        }
        var busOfGroup = new int[groups.Count];
        for (var bus = 0; bus < order.Count; bus++)
            busOfGroup[order[bus]] = bus;
        buses = new AudioMixerGroup[groups.Count];
        parents = new int[groups.Count];
        for (var bus = 0; bus < order.Count; bus++)
        {
            var group = order[bus];
            buses[bus] = groups[group];
            parents[bus] = bus == 0 ? -1 : busOfGroup[parentOf[group]];
            busByName.TryAdd(groups[group].Name, bus);
        }
    }

    private static void PlaceChildren(List<int> order, int[] parentOf, int from)
    {
        for (var at = from; at < order.Count; at++)
        {
            for (var i = 1; i < parentOf.Length; i++)
            {
                if (parentOf[i] == order[at] && !order.Contains(i))
                    order.Add(i);
            }
        }
    }

    /// <summary>Each group's parent by index; the master's is −1, and a parent that cannot be is the master.</summary>
    private int[] ParentsOf(List<AudioMixerGroup> groups)
    {
        var byName = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < groups.Count; i++)
        {
            if (!byName.TryAdd(groups[i].Name, i))
                Fault($"it has two groups named '{groups[i].Name}'");
        }
        var parentOf = new int[groups.Count];
        parentOf[0] = -1;
        for (var i = 1; i < groups.Count; i++)
        {
            var parent = groups[i].Parent;
            if (parent.Length > 0 && (!byName.TryGetValue(parent, out parentOf[i]) || parentOf[i] == i))
            {
                Fault($"the group '{groups[i].Name}' names the parent '{parent}', which it cannot have");
                parentOf[i] = 0;
            }
        }
        return parentOf;
    }

    private void Fault(string problem) => Log.Error($"The mixer '{Name}' is faulty: {problem}.");
}
