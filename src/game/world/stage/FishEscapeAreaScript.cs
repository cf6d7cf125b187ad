namespace Lamplight.Game;

/// <summary>
/// A way out for fish: once a fish has come in it opens, scares every fish that came in away a second later, and
/// closes a second after that.
/// </summary>
public sealed class FishEscapeAreaScript : FCScriptlet
{
    private const string OpenClip = "OPEN";
    private const string CloseClip = "CLOSE";
    private const string OpenLine = "Open";
    private const string CloseLine = "Close";
    private const float EscapeAt = 1f;
    private const float CloseAt = 2f;

    public string targetTag = "FishA";
    public ClipPlayer? endAnimation;
    public int phase;
    public float time;

    /// <summary>The fish that came in since the last escape; one that came twice is listed twice.</summary>
    public List<FishScript> targets = [];

    protected override void OnHostTriggerEnter(Collider2D other)
    {
        if (other.CompareTag(targetTag) && other.SceneObject.GetComponentInParent<FishScript>() is { } found)
            targets.Add(found);
    }

    public override void FCUpdate()
    {
        base.FCUpdate();
        if (phase >= 2)
            time += Time.Delta;
        if (phase == 0 && targets.Count > 0)
            phase = 1;
        switch (phase)
        {
            case 1:
                endAnimation?.Play(OpenClip);
                Say(OpenLine);
                phase = 2;
                break;
            case 2 when time > EscapeAt:
                foreach (var target in targets)
                {
                    if (Alive(target))
                        target.Escape();
                }
                targets.Clear();
                phase = 3;
                break;
            case 3 when time > CloseAt:
                endAnimation?.Play(CloseClip);
                Say(CloseLine);
                (phase, time) = (0, 0f);
                break;
        }
    }

    private void Say(string line)
    {
        if (onLog && Log.IsOn)
            Log.Info(line, this);
    }
}
