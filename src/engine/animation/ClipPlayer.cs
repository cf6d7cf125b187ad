namespace Lamplight.Engine;

/// <summary>
/// Plays clips on its object by named states, each with its own speed. Playing the state that plays changes
/// nothing; playing another stops and rewinds the first. A clip that plays once holds its end, and normalised
/// time, 1 at the end of the first pass, goes on past 1 while a clip loops.
/// </summary>
public sealed class ClipPlayer : Component
{
    public List<ClipState> States = [];

    /// <summary>A state that plays when the player starts; empty for none.</summary>
    public string StartState = "";

    private ClipBinding?[] bindings = [];
    private int current = -1;
    private double time;
    private bool playing;
    private bool justPlayed;
    private int play;

    public bool IsPlaying => playing;

    /// <summary>The state playing, or that played last and holds its end; empty when none or after a stop.</summary>
    public string CurrentState => current >= 0 && current < States.Count ? States[current].Name : "";

    /// <summary>Passes of the current clip so far: 1 at the end of the first, more while it loops.</summary>
    public float NormalizedTime
    {
        get
        {
            if (current < 0 || BindingOf(current) is not { } binding)
                return 0f;
            if (binding.Length > 0f)
                return (float)(time / binding.Length);
            return playing ? 0f : 1f;
        }
    }

    /// <summary>Seconds into the current clip, growing on through the passes of a loop.</summary>
    public float Time => current < 0 ? 0f : (float)time;

    public ClipState? FindState(string name)
    {
        var index = IndexOf(name);
        return index < 0 ? null : States[index];
    }

    public float GetSpeed(string state) => FindState(state)?.Speed ?? 0f;

    public void SetSpeed(string state, float speed)
    {
        if (FindState(state) is { } found)
            found.Speed = speed;
    }

    /// <summary>Plays a state from its start, unless it is the one playing; false when there is no such state.</summary>
    public bool Play(string state)
    {
        var index = IndexOf(state);
        if (index < 0)
        {
            Log.Error($"The clip player of '{Path}' has no state '{state}'.", this);
            return false;
        }
        if (index == current && playing)
            return true;
        if (States[index].Clip is null)
        {
            Log.Error($"The state '{state}' of the clip player of '{Path}' has no clip.", this);
            return false;
        }
        current = index;
        time = 0.0;
        playing = true;
        justPlayed = true;
        play++;
        // The first frame shows at once, so a clip played after the clips' update is not a frame late.
        BindingOf(index)?.Sample(0.0);
        return true;
    }

    /// <summary>Stops and rewinds whatever plays; what the clip has set stays as it is.</summary>
    public void Stop()
    {
        playing = false;
        current = -1;
        time = 0.0;
        play++;
    }

    /// <summary>Stops the state if it is the current one.</summary>
    public void Stop(string state)
    {
        if (current >= 0 && CurrentState == state)
            Stop();
    }

    /// <summary>Takes the current clip back to its start; it plays from there if it plays.</summary>
    public void Rewind()
    {
        if (current < 0)
            return;
        time = 0.0;
        justPlayed = playing;
        play++;
    }

    /// <summary>Rewinds the state if it is the current one; another state is at its start already.</summary>
    public void Rewind(string state)
    {
        if (current >= 0 && CurrentState == state)
            Rewind();
    }

    protected internal override void OnHostEnable() => Animations.Add(this);

    protected internal override void OnHostDisable() => Animations.Remove(this);

    protected internal override void OnHostStart()
    {
        if (StartState.Length > 0)
            Play(StartState);
    }

    internal bool StillPlays(int serial) => play == serial && !destroyed;

    internal void Advance(float delta)
    {
        if (!playing || current >= States.Count || BindingOf(current) is not { } binding)
            return;
        var from = time;
        var fromIncluded = justPlayed;
        if (justPlayed)
            justPlayed = false;
        else
            time = Math.Max(0.0, time + delta * States[current].Speed);
        var ended = !binding.Loops && time >= binding.Length;
        if (ended)
            time = binding.Length;
        var serial = play;
        binding.Sample(time);
        binding.RaiseEvents(from, time, fromIncluded, this, serial);
        if (ended && play == serial)
            playing = false;
    }

    private int IndexOf(string name)
    {
        for (var i = 0; i < States.Count; i++)
        {
            if (States[i].Name == name)
                return i;
        }
        return -1;
    }

    private ClipBinding? BindingOf(int index)
    {
        if (bindings.Length < States.Count)
            Array.Resize(ref bindings, States.Count);
        var clip = States[index].Clip;
        if (clip is null)
            return null;
        var binding = bindings[index];
        if (binding is null || binding.Clip != clip)
            bindings[index] = binding = new ClipBinding(clip, SceneObject);
        return binding;
    }
}
