namespace Lamplight.Game;

/// <summary>
/// A driven component: the engine's creation, start and destruction only forward to its hooks and register it
/// with the frame driver, which calls the rest.
/// </summary>
public abstract class FCScriptlet : Component
{
    /// <summary>Logging master switch; components created later take it into their own switch.</summary>
    public static bool isPreSettingLog = true;

    /// <summary>Gets its start hook but never joins the main lineup.</summary>
    public bool isStartOnly;

    /// <summary>When off, start does nothing at all; such components are driven from the authored lineups.</summary>
    public bool autoRegister = true;

    /// <summary>While set, the driver skips this component's frame, step and after-frame hooks in the main lineup.</summary>
    public bool isPause;

    public bool onLog = true;

    static FCScriptlet() => Application.WasReset += static () => isPreSettingLog = true;

    protected override void OnHostCreate()
    {
        FCAwake();
        onLog = isPreSettingLog && onLog;
    }

    protected override void OnHostStart()
    {
        if (!autoRegister)
            return;
        if (!isStartOnly)
            FCScriptletController.Instance?.AddLineUp(this);
        FCStart();
    }

    protected override void OnHostDestroy()
    {
        if (QuitScript.applicationIsQuitting)
        {
            FCOnDestroy();
            return;
        }
        var driver = FCScriptletController.Instance;
        if (driver is null)
            return;
        if (!isStartOnly)
            driver.RemoveLineUp(this);
        FCOnDestroy();
    }

    public virtual void FCAwake() { }

    public virtual void FCStart() { }

    public virtual void FCUpdate() { }

    public virtual void FCFixedUpdate() { }

    public virtual void FCLateUpdate() { }

    public virtual void FCOnDestroy() { }

    public virtual void FCOnActiveSceneChanged(Scene? previous, Scene next) { }

    public virtual void FCOnSceneLoaded(Scene scene, LoadMode mode) { }

    public virtual void FCOnSceneUnloaded(Scene scene) { }

    public virtual void FCPause() { }

    public virtual void FCResume() { }

    public virtual void FCReset() { }
}
