namespace Lamplight.Game;

/// <summary>A UI picture that moves along authored points, one point at a time, each with its own time and curve.</summary>
public sealed partial class PathMoveScript : FCScriptlet
{
    public List<PathPoint> points = [];

    public RectTransform? rect { get; private set; }

    public override void FCAwake()
    {
        base.FCAwake();
        rect = GetComponent<RectTransform>();
    }

    /// <summary>Moves from where the picture stands to point <paramref name="index"/>, ending any earlier move.</summary>
    public void Move(int index)
    {
        Tweens.Kill(this);
        if (rect is null || index < 0 || index >= points.Count)
        {
            Log.Error(Path + ": there is no path point " + index + ".", this);
            return;
        }
        var to = points[index];
        rect.MoveAnchoredTo(to.point, to.duration).SetEase(to.ease).SetId(this);
    }
}
