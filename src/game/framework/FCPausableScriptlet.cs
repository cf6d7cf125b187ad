namespace Lamplight.Game;

/// <summary>Turns the world pause into a freeze of its own object: every driven component on it stops being driven.</summary>
public class FCPausableScriptlet : FCScriptlet
{
    private FCScriptlet[] fcObjects = [];

    public override void FCAwake()
    {
        base.FCAwake();
        fcObjects = SceneObject.GetComponents<FCScriptlet>();
    }

    public override void FCPause()
    {
        base.FCPause();
        if (isPause)
            return;
        SetPause(true);
    }

    public override void FCResume()
    {
        base.FCResume();
        if (!isPause)
            return;
        SetPause(false);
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
