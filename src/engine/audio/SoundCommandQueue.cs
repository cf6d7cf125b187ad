namespace Lamplight.Engine;

/// <summary>
/// A ring of commands with one writer, the main thread, and one reader, the sound thread. The writer adds
/// a frame's commands and publishes them together, so the reader applies a frame's changes at one sample.
/// Neither side ever waits for the other.
/// </summary>
internal sealed class SoundCommandQueue
{
    public const int Capacity = 8192;
    private const int Mask = Capacity - 1;

    private readonly SoundCommand[] ring = new SoundCommand[Capacity];
    private readonly List<SoundCommand> heldBack = [];
    private long written;
    private long published;
    private long read;

    /// <summary>Adds a command to the frame's batch; when the ring is full it waits, in order, for a later frame.</summary>
    public void Add(in SoundCommand command)
    {
        if (heldBack.Count > 0 || written - Volatile.Read(ref read) >= Capacity)
        {
            heldBack.Add(command);
            return;
        }
        ring[written & Mask] = command;
        written++;
    }

    /// <summary>Hands the batch to the sound thread. False when some commands still wait for room.</summary>
    public bool Publish()
    {
        if (heldBack.Count > 0)
        {
            var moved = 0;
            while (moved < heldBack.Count && written - Volatile.Read(ref read) < Capacity)
            {
                ring[written & Mask] = heldBack[moved++];
                written++;
            }
            heldBack.RemoveRange(0, moved);
        }
        Volatile.Write(ref published, written);
        return heldBack.Count == 0;
    }

    /// <summary>The sound thread's side: applies every published command in order.</summary>
    public void Drain(SoundRenderer renderer)
    {
        var end = Volatile.Read(ref published);
        for (var at = read; at < end; at++)
        {
            ref var command = ref ring[at & Mask];
            renderer.Apply(in command);
            command.Payload = null;
        }
        Volatile.Write(ref read, end);
    }
}
