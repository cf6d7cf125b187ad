namespace Lamplight.Engine;

/// <summary>
/// Scripted input devices for the headless host: a test presses, holds and releases keys and buttons,
/// moves axes, plugs pads in and out, clicks and touches, and the next frame reads it all in order.
/// </summary>
public sealed class HeadlessInput : InputDevice
{
    private enum Kind
    {
        Key,
        PadIn,
        PadOut,
        PadButton,
        PadAxis,
        MouseMove,
        MouseButton,
        Wheel,
        Touch,
    }

    private readonly record struct Scripted(Kind Kind, long Device, int Code, bool Down, float Value, Vector2 At,
        string? Name = null, PadType Type = PadType.Standard);

    private readonly List<Scripted> script = [];
    private readonly Dictionary<int, (float Low, float High)> rumble = [];
    private int nextPadId = 1;
    private Vector2 pointer;

    public override void Poll(InputFeed feed)
    {
        foreach (var s in script)
        {
            switch (s.Kind)
            {
                case Kind.Key:
                    feed.KeyChanged((Key)s.Code, s.Down);
                    break;
                case Kind.PadIn:
                    feed.PadConnected((int)s.Device, s.Name!, s.Type, s.Code);
                    break;
                case Kind.PadOut:
                    feed.PadDisconnected((int)s.Device);
                    break;
                case Kind.PadButton:
                    feed.PadButtonChanged((int)s.Device, (PadButton)s.Code, s.Down);
                    break;
                case Kind.PadAxis:
                    feed.PadAxisMoved((int)s.Device, (PadAxis)s.Code, s.Value);
                    break;
                case Kind.MouseMove:
                    feed.MouseMoved(s.At);
                    break;
                case Kind.MouseButton:
                    feed.MouseButtonChanged((MouseButton)s.Code, s.Down, s.At);
                    break;
                case Kind.Wheel:
                    feed.WheelMoved(s.Value);
                    break;
                case Kind.Touch:
                    feed.TouchChanged(s.Device, (TouchPhase)s.Code, s.At);
                    break;
            }
        }
        script.Clear();
    }

    public override void Rumble(int pad, float low, float high) => rumble[pad] = (low, high);

    /// <summary>The motor levels a pad was last told to run at.</summary>
    public (float Low, float High) RumbleOf(int pad) => rumble.GetValueOrDefault(pad);

    public void Press(Key key) => script.Add(new(Kind.Key, 0, (int)key, true, 0f, default));

    public void Release(Key key) => script.Add(new(Kind.Key, 0, (int)key, false, 0f, default));

    /// <summary>A press and release that both fall before the next frame.</summary>
    public void Tap(Key key)
    {
        Press(key);
        Release(key);
    }

    /// <summary>Plugs a pad in and gives its id.</summary>
    public int PlugPad(string name = "Test Pad", PadType type = PadType.Standard, int motors = 2)
    {
        var id = nextPadId++;
        script.Add(new(Kind.PadIn, id, motors, true, 0f, default, name, type));
        return id;
    }

    public void UnplugPad(int pad) => script.Add(new(Kind.PadOut, pad, 0, false, 0f, default));

    public void Press(int pad, PadButton button) => script.Add(new(Kind.PadButton, pad, (int)button, true, 0f, default));

    public void Release(int pad, PadButton button) =>
        script.Add(new(Kind.PadButton, pad, (int)button, false, 0f, default));

    public void Tap(int pad, PadButton button)
    {
        Press(pad, button);
        Release(pad, button);
    }

    public void MoveAxis(int pad, PadAxis axis, float value) =>
        script.Add(new(Kind.PadAxis, pad, (int)axis, false, value, default));

    /// <summary>Moves the mouse to a window position, in pixels from the lower left.</summary>
    public void MoveMouse(Vector2 position)
    {
        pointer = position;
        script.Add(new(Kind.MouseMove, 0, 0, false, 0f, position));
    }

    public void PressMouse(MouseButton button = MouseButton.Left) =>
        script.Add(new(Kind.MouseButton, 0, (int)button, true, 0f, pointer));

    public void ReleaseMouse(MouseButton button = MouseButton.Left) =>
        script.Add(new(Kind.MouseButton, 0, (int)button, false, 0f, pointer));

    /// <summary>Moves there and clicks, all before the next frame.</summary>
    public void Click(Vector2 position, MouseButton button = MouseButton.Left)
    {
        MoveMouse(position);
        PressMouse(button);
        ReleaseMouse(button);
    }

    public void Scroll(float steps) => script.Add(new(Kind.Wheel, 0, 0, false, steps, default));

    public void Touch(long finger, TouchPhase phase, Vector2 position) =>
        script.Add(new(Kind.Touch, finger, (int)phase, false, 0f, position));
}
