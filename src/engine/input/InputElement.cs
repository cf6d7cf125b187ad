namespace Lamplight.Engine;

/// <summary>
/// One control bound to an action in a map: a key (perhaps with a modifier), a pad button, a whole pad
/// axis, or one half of an axis. For an axis action a key or button pushes the axis in its direction.
/// </summary>
public sealed class InputElement
{
    /// <summary>Ids of axis elements start here, after the pad buttons.</summary>
    public const int AxisIdBase = 64;

    internal InputElement(string action, ControlSource source, int control, int direction, KeyModifier modifier)
    {
        Action = action;
        Source = source;
        Direction = direction;
        Modifier = modifier;
        switch (source)
        {
            case ControlSource.Key:
                Key = (Key)control;
                Id = control;
                Name = Key.ToString();
                break;
            case ControlSource.PadButton:
                Button = (PadButton)control;
                Id = control;
                Name = Button.ToString();
                break;
            default:
                Axis = (PadAxis)control;
                Id = AxisIdBase + control;
                Name = Axis.ToString();
                break;
        }
    }

    public string Action { get; }

    public ControlSource Source { get; }

    public Key Key { get; }

    public KeyModifier Modifier { get; }

    public PadButton Button { get; }

    public PadAxis Axis { get; }

    /// <summary>1 or -1: the half of an axis, or the way a key or button pushes one; 0 for a whole axis.</summary>
    public int Direction { get; }

    /// <summary>The control's number: the key code, the pad button, or <see cref="AxisIdBase"/> plus the axis.</summary>
    public int Id { get; }

    /// <summary>The control's name as the bindings file writes it, without modifier or direction.</summary>
    public string Name { get; }

    public override string ToString() =>
        (Modifier == KeyModifier.None ? "" : Modifier + "+") + Name + Direction switch { 1 => "+", -1 => "-", _ => "" };
}
