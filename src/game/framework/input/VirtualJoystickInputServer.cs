using static Lamplight.Game.InputRequestID;

namespace Lamplight.Game;

/// <summary>
/// Turns the on-screen stick into walking axes each frame, or into camera axes while the view is being dragged,
/// and, when asked, a strong tilt into one direction request until the stick comes back.
/// </summary>
public sealed class VirtualJoystickInputServer : FCScriptlet
{
    public const string Owner = "TOUCH";

    /// <summary>How far the stick must lean, either way, to count as a direction.</summary>
    public const float DirectThreshold = 0.75f;

    /// <summary>More touches than this drag the camera.</summary>
    private const int WalkingTouches = 2;

    public TouchStick? joystick;

    /// <summary>Also turn strong tilts into direction requests, as menus on a phone want.</summary>
    public bool useDirectButton;

    private InputReceptor? receptor;
    private bool directed;

    public override void FCStart()
    {
        base.FCStart();
        receptor = InputReceptor.Instance;
    }

    public override void FCUpdate()
    {
        base.FCUpdate();
        if (joystick is null || receptor is null)
            return;
        var (x, y) = (joystick.Value.X, joystick.Value.Y);
        if (x != 0f)
            receptor.ChangeLockWithID(AXIS_X, Owner);
        if (y != 0f)
            receptor.ChangeLockWithID(AXIS_Y, Owner);
        var camera = Input.Mouse.GetButton(MouseButton.Right) || Input.Mouse.GetButton(MouseButton.Middle)
            || Input.TouchCount > WalkingTouches;
        receptor.RequestWithFloat(camera ? CAMERA_X : AXIS_X, x, Owner);
        receptor.RequestWithFloat(camera ? CAMERA_Y : AXIS_Y, y, Owner);
        if (useDirectButton)
            Direct(x, y);
    }

    private void Direct(float x, float y)
    {
        if (directed)
        {
            directed = MathF.Abs(x) >= DirectThreshold || MathF.Abs(y) >= DirectThreshold;
            return;
        }
        var direction = x > DirectThreshold ? RIGHT
            : x < -DirectThreshold ? LEFT
            : y > DirectThreshold ? UP
            : y < -DirectThreshold ? DOWN
            : default;
        if (direction == default)
            return;
        directed = true;
        receptor!.Request(direction, false);
    }
}
