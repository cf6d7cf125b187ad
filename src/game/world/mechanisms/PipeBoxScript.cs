namespace Lamplight.Game;

/// <summary>
/// A box that the dog pushes from stop to stop, away from the side it comes from. Its stop is a flag, written when
/// a push has ended, so a save taken during the move keeps the old one.
/// </summary>
public sealed class PipeBoxScript : FCScriptlet
{
    public const float MoveSeconds = 1f;

    public string targetTag = "Dog";

    /// <summary>The stops, left to right.</summary>
    public List<Transform> pipePositions = [];

    public AudioSource? source;
    public SEPlayList? playList;
    public string clipName = "";
    public bool isMoving;

    /// <summary>The box moves with its parent, the object the stops are for.</summary>
    private Transform Box => Transform.Parent ?? Transform;

    public override void FCAwake() => isStartOnly = true;

    protected override void OnHostStart()
    {
        base.OnHostStart();
        var pos = Stop;
        if (pos >= 0 && pos < pipePositions.Count)
            Box.Position = pipePositions[pos].Position;
    }

    protected override void OnHostTriggerEnter(Collider2D other)
    {
        if (!other.CompareTag(targetTag))
            return;
        if (Transform.Position.X < other.Transform.Position.X)
            ToLeft();
        else
            ToRight();
    }

    public void ToLeft() => MoveTo(Stop - 1);

    public void ToRight() => MoveTo(Stop + 1);

    private static int Stop => NoSceneSaveData.Instance?.getIntValue(SaveIDWithIntValue.PIPE_POS) ?? 0;

    private void MoveTo(int next)
    {
        if (next < 0 || next >= pipePositions.Count || isMoving)
            return;
        isMoving = true;
        if (source is not null)
        {
            source.Clip = playList?.GetClip(clipName);
            SEPlayer.Instance?.PlayOnStage(source, 1f);
        }
        Box.MoveXTo(pipePositions[next].Position.X, MoveSeconds).SetEase(Ease.InOutSine).OnComplete(() =>
        {
            isMoving = false;
            NoSceneSaveData.Instance?.setIntValue(SaveIDWithIntValue.PIPE_POS, next);
        });
    }
}
