namespace Lamplight.Game;

/// <summary>
/// Turns the world pause into a freeze of its own object: every driven component on it stops being driven and
/// its clips stand still, each state going on at its own speed again on resume.
/// </summary>
public class FCPausableScriptlet : FCScriptlet
{
    private ClipPlayer? animation;
    private FCScriptlet[] fcObjects = [];

    /// <summary>The speed of each clip state by name as the last pause found it; none before the first pause.</summary>
    private Dictionary<string, float>? speeds;

    public override void FCAwake()
    {
        base.FCAwake();
        animation = SceneObject.GetComponent<ClipPlayer>();
        fcObjects = SceneObject.GetComponents<FCScriptlet>();
    }

    public override void FCPause()
    {
        base.FCPause();
        if (isPause)
            return;
        SetPause(true);
        if (Alive(animation))
        {
            speeds = new Dictionary<string, float>(StringComparer.Ordinal);
            foreach (var state in animation.States)
            {
                speeds[state.Name] = state.Speed;
                state.Speed = 0f;
            }
        }
    }

    public override void FCResume()
    {
        base.FCResume();
        if (!isPause)
            return;
        SetPause(false);
        if (Alive(animation) && speeds is not null)
        {
            // A state added during the pause was never recorded, so it keeps the speed it was given.
            foreach (var state in animation.States)
            {
                if (speeds.TryGetValue(state.Name, out var speed))
                    state.Speed = speed;
            }
        }
    }

    private void SetPause(bool value)
    {
        foreach (var scriptlet in fcObjects)
        {
            if (Alive(scriptlet))
                scriptlet.isPause = value;
        }
    }
}
