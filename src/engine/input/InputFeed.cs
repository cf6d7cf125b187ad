namespace Lamplight.Engine;

/// <summary>Where input devices deliver their events when polled; each goes into the engine's state at once.</summary>
public sealed class InputFeed
{
    internal InputFeed() { }

    public void KeyChanged(Key key, bool down) => Input.Keyboard.Set(key, down);

    /// <summary>A pad was plugged in; the id stays its own until it is pulled out.</summary>
    public void PadConnected(int pad, string name, PadType type, int motorCount) =>
        Input.Connect(pad, name, type, motorCount);

    public void PadDisconnected(int pad) => Input.Disconnect(pad);

    public void PadButtonChanged(int pad, PadButton button, bool down) => Input.FindPad(pad)?.SetButton(button, down);

    /// <summary>A stick from -1 to 1 with y up, or a trigger from 0 to 1.</summary>
    public void PadAxisMoved(int pad, PadAxis axis, float value) => Input.FindPad(pad)?.SetAxis(axis, value);

    /// <summary>The pointer moved, in window pixels from the lower left; from a touch, it is not the mouse's touch.</summary>
    public void MouseMoved(Vector2 position, bool fromTouch = false)
    {
        Input.Mouse.Position = position;
        if (!fromTouch)
            Input.Touches.Move(Input.MouseTouchId, position);
    }

    /// <summary>A held left button counts as a touch, unless the press itself came from a touch.</summary>
    public void MouseButtonChanged(MouseButton button, bool down, Vector2 position, bool fromTouch = false)
    {
        Input.Mouse.Position = position;
        Input.Mouse.Set(button, down);
        if (button != MouseButton.Left || fromTouch)
            return;
        if (down)
            Input.Touches.Begin(Input.MouseTouchId, position);
        else
            Input.Touches.End(Input.MouseTouchId, position, TouchPhase.Ended);
    }

    /// <summary>Wheel steps: positive away from the player.</summary>
    public void WheelMoved(float steps) => Input.Mouse.Wheel += steps;

    /// <summary>A finger on a touch screen began, moved, lifted or was cancelled, in window pixels from the lower left.</summary>
    public void TouchChanged(long finger, TouchPhase phase, Vector2 position)
    {
        switch (phase)
        {
            case TouchPhase.Began:
                Input.Touches.Begin(finger, position);
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                Input.Touches.End(finger, position, phase);
                break;
            default:
                Input.Touches.Move(finger, position);
                break;
        }
    }
}
