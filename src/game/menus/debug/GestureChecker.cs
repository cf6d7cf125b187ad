using Dunmar.DunmarUtils;

namespace Lamplight.Game;

/// <summary>
/// Watches for one long press inside a rectangle of the screen and then fires its calls once; the next press
/// needs every finger lifted first. The hold is measured in game time, so the game's speed changes it.
/// </summary>
public sealed partial class GestureChecker : Component
{
    public CallList onTriggered = new();

    /// <summary>Seconds the press must be held.</summary>
    public float tapSeconds = 1f;

    /// <summary>Where the press counts, in the window pixels of touch positions, from the lower left.</summary>
    public Rect tapRegion;

    public State currentState;

    public float pressedStartTime;

    private static float Now => (float)Time.Now;

    protected override void OnHostFrame()
    {
        var count = TouchUtils.touchCount;
        switch (currentState)
        {
            case State.Idle:
                if (count == 1 && TouchUtils.GetTouch(0) is { Phase: TouchPhase.Began } touch && tapRegion.Contains(touch.Position))
                {
                    currentState = State.Pressed;
                    pressedStartTime = Now;
                }
                break;
            case State.Pressed:
                if (count != 1)
                    currentState = State.Idle;
                else if (Now - pressedStartTime > tapSeconds && tapRegion.Contains(TouchUtils.GetTouch(0).Position))
                {
                    onTriggered.Invoke();
                    currentState = State.Triggered;
                    pressedStartTime = 0f;
                }
                break;
            case State.Triggered:
                if (count == 0)
                    currentState = State.Idle;
                break;
        }
    }
}
