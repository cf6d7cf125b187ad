namespace Lamplight.Engine;

/// <summary>
/// The machine's input devices, as the frame loop sees them. Once a frame the engine polls them for
/// everything that happened since the last poll, in the order it happened; pads are told to rumble.
/// </summary>
public abstract class InputDevice
{
    /// <summary>Hands every input event since the last poll to the feed, oldest first.</summary>
    public abstract void Poll(InputFeed feed);

    /// <summary>Runs a pad's two motors, each from 0 to 1, until told otherwise.</summary>
    public abstract void Rumble(int pad, float low, float high);
}
