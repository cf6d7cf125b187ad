namespace Lamplight.Engine;

/// <summary>
/// One change sent from the main thread to the sound thread. Commands are plain values in a ring that is
/// allocated once, so sending them makes no garbage.
/// </summary>
internal struct SoundCommand
{
    public SoundCommandKind Kind;

    /// <summary>The source's channel, or the bus for a bus command.</summary>
    public int Target;

    /// <summary>The channel's command count, which the sound thread reports back once it has applied it.</summary>
    public int Sequence;

    /// <summary>The clip to play, or the graph to mix through.</summary>
    public object? Payload;

    /// <summary>A position in clip frames.</summary>
    public double Position;

    /// <summary>The output sample at which the main thread saw the position it seeks from.</summary>
    public long Clock;

    public float Volume;
    public float Pitch;
    public float Cutoff;
    public float Reverb;
    public int Bus;
    public int Priority;
    public bool Loop;
    public bool Mute;
}
