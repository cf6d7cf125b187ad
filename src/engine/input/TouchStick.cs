namespace Lamplight.Engine;

/// <summary>
/// The on-screen stick's input: a touch that lands in its area, on the UI canvas, becomes the stick's
/// centre, and how far the finger then moves from there, over the radius, is the stick's value. It follows
/// the touches as the frame's input is read, so its value is current for everything that runs after.
/// </summary>
public sealed class TouchStick : Component
{
    /// <summary>Where on the UI canvas a touch takes the stick.</summary>
    public Rect Area = new(0f, 0f, DisplayArea.CanvasWidth / 2f, DisplayArea.CanvasHeight);

    /// <summary>Canvas units from the centre for a full tilt.</summary>
    public float Radius = 16f;

    /// <summary>A tilt up to this fraction of the radius reads as none.</summary>
    public float DeadZone = 0.1f;

    private long finger;

    /// <summary>The tilt, each coordinate from -1 to 1, y up; no longer than 1.</summary>
    public Vector2 Value { get; private set; }

    public bool IsHeld { get; private set; }

    /// <summary>Where the touch landed, on the canvas.</summary>
    public Vector2 Centre { get; private set; }

    /// <summary>Where the finger is now, on the canvas, held within the radius.</summary>
    public Vector2 Knob { get; private set; }

    protected internal override void OnHostEnable() => Input.AddStick(this);

    protected internal override void OnHostDisable()
    {
        Input.RemoveStick(this);
        Let();
    }

    internal void Follow()
    {
        if (IsHeld)
            Track();
        else
            Catch();
    }

    private void Catch()
    {
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Phase != TouchPhase.Began)
                continue;
            var at = Input.ToCanvas(touch.Position);
            if (!Area.Contains(at))
                continue;
            finger = touch.Id;
            IsHeld = true;
            Centre = at;
            Knob = at;
            Value = Vector2.Zero;
            return;
        }
    }

    private void Track()
    {
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Id != finger)
                continue;
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                break;
            var offset = (Input.ToCanvas(touch.Position) - Centre) / MathF.Max(Radius, float.Epsilon);
            var length = offset.Length();
            if (length > 1f)
            {
                offset /= length;
                length = 1f;
            }
            Knob = Centre + offset * Radius;
            Value = length <= DeadZone ? Vector2.Zero
                : offset * ((length - DeadZone) / MathF.Max(1f - DeadZone, float.Epsilon) / length);
            return;
        }
        Let();
    }

    private void Let()
    {
        IsHeld = false;
        Value = Vector2.Zero;
        Knob = Centre;
    }
}
