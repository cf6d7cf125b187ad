namespace Lamplight.Engine;

/// <summary>
/// The held, pressed and released state of a set of buttons across frames. A press and release that both
/// fall between two frames are latched: the press shows this frame and the release the next, so no click
/// is lost however short it is.
/// </summary>
internal sealed class ButtonStates(int count)
{
    private readonly bool[] held = new bool[count];
    private readonly bool[] pressed = new bool[count];
    private readonly bool[] released = new bool[count];
    private readonly bool[] releaseDue = new bool[count];

    public int Count => held.Length;

    /// <summary>True when any button went down this frame.</summary>
    public bool AnyPressed { get; private set; }

    public bool AnyReleased { get; private set; }

    public bool IsHeld(int i) => (uint)i < (uint)held.Length && held[i];

    public bool WasPressed(int i) => (uint)i < (uint)held.Length && pressed[i];

    public bool WasReleased(int i) => (uint)i < (uint)held.Length && released[i];

    /// <summary>Forgets last frame's presses and releases, and lets out the releases latched then.</summary>
    public void BeginFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
        AnyPressed = false;
        AnyReleased = false;
        for (var i = 0; i < releaseDue.Length; i++)
        {
            if (!releaseDue[i])
                continue;
            releaseDue[i] = false;
            held[i] = false;
            released[i] = true;
            AnyReleased = true;
        }
    }

    public void Set(int i, bool down)
    {
        if ((uint)i >= (uint)held.Length)
            return;
        if (down)
        {
            releaseDue[i] = false;
            if (held[i])
                return;
            held[i] = true;
            pressed[i] = true;
            AnyPressed = true;
        }
        else if (held[i])
        {
            if (pressed[i])
            {
                releaseDue[i] = true;
                return;
            }
            held[i] = false;
            released[i] = true;
            AnyReleased = true;
        }
    }

    /// <summary>Lets go of everything without a release, as when the device is gone.</summary>
    public void Clear()
    {
        Array.Clear(held);
        Array.Clear(pressed);
        Array.Clear(released);
        Array.Clear(releaseDue);
        AnyPressed = false;
        AnyReleased = false;
    }
}
