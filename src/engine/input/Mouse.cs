namespace Lamplight.Engine;

/// <summary>The mouse: its position in window pixels from the lower left, its buttons and this frame's wheel.</summary>
public sealed class Mouse : Controller
{
    private static readonly int ButtonCount = Enum.GetValues<MouseButton>().Length;

    private readonly ButtonStates buttons = new(ButtonCount);

    internal Mouse() : base(ControllerKind.Mouse, 0, "Mouse") { }

    /// <summary>Window pixels from the lower-left corner; a pixel's centre lies at its index plus a half.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Wheel steps this frame: positive away from the player, negative towards.</summary>
    public float Wheel { get; internal set; }

    public bool GetButton(MouseButton button) => buttons.IsHeld((int)button);

    public bool GetButtonDown(MouseButton button) => buttons.WasPressed((int)button);

    public bool GetButtonUp(MouseButton button) => buttons.WasReleased((int)button);

    public override bool IsHeld(InputElement element) => false;

    internal override float Value(InputElement element, float deadZone) => 0f;

    internal override void BeginFrame()
    {
        buttons.BeginFrame();
        Wheel = 0f;
    }

    internal void Set(MouseButton button, bool down) => buttons.Set((int)button, down);
}
