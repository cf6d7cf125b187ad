namespace Lamplight.Engine;

/// <summary>A game pad: buttons, two sticks and two triggers, and up to two rumble motors.</summary>
public sealed class Pad : Controller
{
    /// <summary>A pad is in use, for the last active controller, once an axis moves past this.</summary>
    internal const float ActivityThreshold = 0.5f;

    private static readonly int ButtonCount = Enum.GetValues<PadButton>().Length;
    private static readonly int AxisCount = Enum.GetValues<PadAxis>().Length;
    private const int MaxMotors = 2;

    private readonly ButtonStates buttons = new(ButtonCount);
    private readonly float[] axes = new float[AxisCount];
    private readonly float[] previousAxes = new float[AxisCount];
    private readonly float[] motorLevels = new float[MaxMotors];
    private readonly double[] motorEnds = new double[MaxMotors];

    internal Pad(int id, string name, PadType type, int motorCount) : base(ControllerKind.Pad, id, name)
    {
        Type = type;
        MotorCount = Math.Clamp(motorCount, 0, MaxMotors);
    }

    public PadType Type { get; }

    /// <summary>The player the pad belongs to, or -1 when every player has one already.</summary>
    public int PlayerIndex { get; internal set; } = -1;

    public int MotorCount { get; }

    public bool SupportsVibration => MotorCount > 0;

    public bool GetButton(PadButton button) => buttons.IsHeld((int)button);

    public bool GetButtonDown(PadButton button) => buttons.WasPressed((int)button);

    public bool GetButtonUp(PadButton button) => buttons.WasReleased((int)button);

    public bool AnyButtonUp => buttons.AnyReleased;

    /// <summary>The axis as the pad reports it, before any dead zone.</summary>
    public float GetAxis(PadAxis axis) => axes[(int)axis];

    /// <summary>
    /// Runs a motor at a level from 0 to 1 for some real seconds, or until changed. Motor 0 is the heavy
    /// low one, motor 1 the light high one; a motor the pad lacks is ignored.
    /// </summary>
    public void SetMotor(int motor, float level, float seconds = float.PositiveInfinity)
    {
        if ((uint)motor >= (uint)MotorCount || !IsConnected)
            return;
        motorLevels[motor] = Math.Clamp(level, 0f, 1f);
        motorEnds[motor] = Time.UnscaledNow + seconds;
        SendRumble();
    }

    public void StopVibration()
    {
        if (!IsConnected || (motorLevels[0] == 0f && motorLevels[1] == 0f))
            return;
        Array.Clear(motorLevels);
        SendRumble();
    }

    /// <summary>True when a button went down or an axis moved well out this frame.</summary>
    internal bool WasActive
    {
        get
        {
            if (buttons.AnyPressed)
                return true;
            for (var i = 0; i < axes.Length; i++)
            {
                if (MathF.Abs(axes[i]) > ActivityThreshold && MathF.Abs(previousAxes[i]) <= ActivityThreshold)
                    return true;
            }
            return false;
        }
    }

    public override bool IsHeld(InputElement element) => element.Source switch
    {
        ControlSource.PadButton => GetButton(element.Button),
        ControlSource.PadAxis => IsPushed(axes[(int)element.Axis], element.Direction),
        _ => false,
    };

    internal override float Value(InputElement element, float deadZone)
    {
        switch (element.Source)
        {
            case ControlSource.PadButton:
                return GetButton(element.Button) ? Push(element) : 0f;
            case ControlSource.PadAxis:
                var raw = axes[(int)element.Axis];
                return element.Direction == 0 ? OutsideDeadZone(raw, deadZone)
                    : OutsideDeadZone(MathF.Max(0f, raw * element.Direction), deadZone);
            default:
                return 0f;
        }
    }

    /// <summary>0 inside the dead zone; beyond it the rest of the travel is stretched back to the full range.</summary>
    internal static float OutsideDeadZone(float value, float deadZone)
    {
        var size = MathF.Abs(value);
        if (size <= deadZone)
            return 0f;
        return MathF.CopySign(MathF.Min(1f, (size - deadZone) / (1f - deadZone)), value);
    }

    private static bool IsPushed(float value, int direction)
    {
        var press = Input.Bindings.StickPress;
        return direction == 0 ? MathF.Abs(value) > press : value * direction > press;
    }

    internal override void BeginFrame()
    {
        buttons.BeginFrame();
        Array.Copy(axes, previousAxes, axes.Length);
    }

    internal void SetButton(PadButton button, bool down) => buttons.Set((int)button, down);

    internal void SetAxis(PadAxis axis, float value)
    {
        if ((uint)axis < (uint)axes.Length)
            axes[(int)axis] = Math.Clamp(value, -1f, 1f);
    }

    /// <summary>Stops the motors whose time is up.</summary>
    internal void EndMotors(double now)
    {
        var changed = false;
        for (var i = 0; i < MotorCount; i++)
        {
            if (motorLevels[i] != 0f && now >= motorEnds[i])
            {
                motorLevels[i] = 0f;
                changed = true;
            }
        }
        if (changed)
            SendRumble();
    }

    internal void Disconnect()
    {
        IsConnected = false;
        buttons.Clear();
        Array.Clear(axes);
        Array.Clear(previousAxes);
        Array.Clear(motorLevels);
    }

    private void SendRumble() => Application.Host?.Input.Rumble(Id, motorLevels[0], motorLevels[1]);
}
