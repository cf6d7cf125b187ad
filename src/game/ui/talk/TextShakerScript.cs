namespace Lamplight.Game;

/// <summary>Jitters a label by whole units around where it was placed, as a text that does not hold still.</summary>
public sealed class TextShakerScript : FCScriptlet
{
    public Vector2 centerPosition;

    public RectTransform? rect;

    public float count;

    /// <summary>Seconds between jitters.</summary>
    public float interval = 0.05f;

    /// <summary>How far a jitter moves, in units.</summary>
    public float r = 1f;

    /// <summary>Returns to the centre between jitters.</summary>
    public bool isPoint;

    public override void FCStart()
    {
        base.FCStart();
        rect = RectTransform.Of(SceneObject);
        centerPosition = rect.AnchoredPosition;
    }

    public override void FCUpdate()
    {
        if (rect is null)
            return;
        count += Time.FrameDelta;
        if (count > interval)
        {
            count = 0f;
            var p = centerPosition + r * Rand.InsideUnitCircle;
            rect.AnchoredPosition = new Vector2(MathF.Floor(p.X), MathF.Floor(p.Y));
        }
        else if (isPoint)
        {
            rect.AnchoredPosition = centerPosition;
        }
    }
}
