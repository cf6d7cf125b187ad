namespace Lamplight.Engine;

/// <summary>
/// Three states passed between the sound thread, which fills one after each block, and the main thread,
/// which reads the newest once a frame. An exchange of one index is all either side does, so neither waits.
/// </summary>
internal sealed class SoundStateExchange
{
    private const int Fresh = 4;
    private const int IndexMask = 3;

    private readonly SoundState[] states = [new(), new(), new()];
    private int writing;
    private int shared = 1;
    private int reading = 2;

    /// <summary>The state the sound thread fills.</summary>
    public SoundState Back => states[writing];

    /// <summary>The newest state the main thread has taken.</summary>
    public SoundState Front => states[reading];

    /// <summary>The sound thread's side: offers the filled state and takes the spare one to fill next.</summary>
    public void Publish()
    {
        writing = Interlocked.Exchange(ref shared, writing | Fresh) & IndexMask;
    }

    /// <summary>The main thread's side: takes the newest state, if a newer one was offered.</summary>
    public void Take()
    {
        if ((Volatile.Read(ref shared) & Fresh) != 0)
            reading = Interlocked.Exchange(ref shared, reading) & IndexMask;
    }
}
