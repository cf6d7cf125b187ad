namespace Lamplight.Game;

/// <summary>
/// Shows the on-screen stick while a finger holds it: its ring where the finger landed and its knob under the
/// finger. Both stand on the stick's canvas, anchored at its lower left, and are hidden while it is let go.
/// </summary>
public sealed class TouchStickView : FCScriptlet
{
    public TouchStick? stick;
    public RectTransform? ring;
    public RectTransform? knob;

    // After the frame's movement, so the knob is where the finger is when the frame is drawn.
    public override void FCLateUpdate()
    {
        base.FCLateUpdate();
        if (stick is null)
            return;
        var held = stick.IsHeld;
        Place(ring, held, stick.Centre);
        Place(knob, held, stick.Knob);
    }

    private static void Place(RectTransform? part, bool held, Vector2 at)
    {
        if (part is null)
            return;
        if (part.SceneObject.ActiveSelf != held)
            part.SceneObject.SetActive(held);
        if (held)
            part.AnchoredPosition = at;
    }
}
