namespace Lamplight.Engine;

/// <summary>
/// The seam to the machine's sound device. Once started, the output asks the renderer for blocks on its
/// own thread, as the device needs them.
/// </summary>
public interface ISoundOutput
{
    /// <summary>Output frames per second.</summary>
    int SampleRate { get; }

    /// <summary>From now on the output renders through this renderer, and only through it.</summary>
    void Start(SoundRenderer renderer);

    /// <summary>Called on the main thread at the end of every frame with the host's clock.</summary>
    void Pump(double now);

    /// <summary>Stops asking for blocks and releases the device.</summary>
    void Stop();
}
