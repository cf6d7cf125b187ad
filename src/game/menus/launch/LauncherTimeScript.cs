namespace Lamplight.Game;

/// <summary>
/// One step of the launch: the panel on its own object shows for its time, in the builds it is meant for.
/// </summary>
public class LauncherTimeScript : Component
{
    private const float MillisecondsPerSecond = 1000f;

    /// <summary>Seconds the panel stays.</summary>
    public float time;

    public DCMoveUI? ui;

    public VersionScript.PUBLISHER targetPub = VersionScript.PUBLISHER.ALL;

    protected override void OnHostCreate() => ui = GetComponent<DCMoveUI>();

    public bool IsValid() =>
        (targetPub == VersionScript.PUBLISHER.ALL || targetPub == VersionScript.spublisher) && ui is not null;

    /// <summary>Completes after the step's time, counted in whole milliseconds of the host's clock.</summary>
    public virtual Task WaitAsync() => RealDelay((int)(time * MillisecondsPerSecond));

    /// <summary>A wait on the host's clock, which resumes on the main thread in the frame it is due; none is over at once.</summary>
    public static Task RealDelay(int milliseconds) => milliseconds > 0 ? Delay(milliseconds) : Task.CompletedTask;

    private static async Task Delay(int milliseconds)
    {
        var due = Time.RealNow + milliseconds / (double)MillisecondsPerSecond;
        do
            await MainThread.NextFrame();
        while (Time.RealNow < due);
    }
}
