namespace Lamplight.Game;

/// <summary>
/// Shows the on-screen stick from the moment a finger leans it until it lets go: its ring where the finger landed
/// and its knob under the finger. Both stand on the stick's canvas, anchored at its lower left. A tap or a click that does not lean the
/// stick shows nothing, so pressing a button on that side of the screen leaves no stick behind.
/// </summary>
public sealed class TouchStickView : FCScriptlet
{
    public TouchStick? stick;
    public RectTransform? ring;
    public RectTransform? knob;

    private bool leant;

    // After the frame's movement, so the knob is where the finger is when the frame is drawn.
    public override void FCLateUpdate()
    {
        base.FCLateUpdate();
        if (stick is null)
            return;
        leant = stick.IsHeld && (leant || stick.Value != Vector2.Zero);
        Place(ring, leant, stick.Centre);
        Place(knob, leant, stick.Knob);
    }

    private static void Place(RectTransform? part, bool shown, Vector2 at)
    {
        if (part is null)
            return;
        if (part.SceneObject.ActiveSelf != shown)
            part.SceneObject.SetActive(shown);
        if (shown)
            part.AnchoredPosition = at;
    }
}
