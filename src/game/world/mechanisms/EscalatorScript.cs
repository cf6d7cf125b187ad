namespace Lamplight.Game;

/// <summary>
/// An escalator that carries Hal one step per call: while he rides, the fixed steps give way to the moving one,
/// whose ground he stands on, and at the top he stands on the last step's ground. Events wait on it for a ride's end.
/// </summary>
public sealed class EscalatorScript : FCScriptlet, ISequenceSwitcher
{
    /// <summary>Where the moving step starts.</summary>
    public Vector3 startPosition;

    public int stepCount;

    /// <summary>How far the moving step goes per step.</summary>
    public Vector3 moveVector = new(1f, 1f, 0f);

    public bool isUse;
    public bool isRide;

    /// <summary>Steps per ride.</summary>
    public int height;

    /// <summary>A ride is prepared or under way.</summary>
    public bool isWait;

    public SceneObject? srcStep;
    public SceneObject? dstStep;
    public SceneObject? moveStep;
    public GroundInfo? moveStepInfo;
    public GroundInfo? dstStepInfo;

    public override void FCAwake()
    {
        startPosition = srcStep?.Transform.Position ?? Vector3.Zero;
        moveStepInfo = moveStep?.GetComponent<GroundInfo>();
        dstStepInfo = dstStep?.GetComponent<GroundInfo>();
    }

    /// <summary>Prepares a ride: the moving step waits at the start.</summary>
    public void Use()
    {
        (isUse, isRide, isWait, stepCount) = (true, false, true, 0);
        if (moveStep is not null)
            moveStep.Transform.Position = startPosition;
    }

    public void RideAndStep()
    {
        if (!isUse)
            return;
        if (!isRide)
        {
            srcStep?.SetActive(false);
            dstStep?.SetActive(false);
            Hal.Instance?.ForceSetGroundInfo(moveStepInfo);
            isRide = true;
        }
        Step();
    }

    public bool isTrue(string id) => isWait;

    private void Step()
    {
        if (moveStep is not null)
            moveStep.Transform.Position += moveVector;
        stepCount++;
        if (stepCount < height)
            return;
        srcStep?.SetActive(true);
        dstStep?.SetActive(true);
        (isUse, isRide, isWait, stepCount) = (false, false, false, 0);
        Hal.Instance?.ForceSetGroundInfo(dstStepInfo);
    }
}
