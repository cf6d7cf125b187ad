namespace Lamplight.Game;

/// <summary>The root of the persistent base system: the logging switches and the game's time scale.</summary>
public class BaseScript : FCScriptlet
{
    /// <summary>The engine's whole log output, on or off.</summary>
    public bool logger = true;

    /// <summary>Given to every driven component created after this one as its log switch.</summary>
    public bool baseLog = true;

    public bool dontdestroy = true;

    /// <summary>Written into the engine every frame, so a scale set elsewhere lasts a frame at most.</summary>
    public float timescale = 1f;

    public override void FCAwake()
    {
        base.FCAwake();
        Log.IsOn = logger;
        isPreSettingLog = baseLog;
    }

    public override void FCStart()
    {
        base.FCStart();
        if (dontdestroy)
            Scenes.Keep(SceneObject);
    }

    public override void FCUpdate()
    {
        base.FCUpdate();
        Time.Scale = timescale;
    }
}
