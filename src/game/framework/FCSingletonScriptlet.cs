namespace Lamplight.Game;

/// <summary>
/// A driven service with one instance, found on first use. A second copy removes its component after its own
/// FCAwake; the first outlives scene loads unless <see cref="dontdestory"/> is off.
/// </summary>
public abstract class FCSingletonScriptlet<T> : FCScriptlet where T : FCSingletonScriptlet<T>
{
    private static T? instance;

    public bool dontdestory = true;

    static FCSingletonScriptlet() => Application.WasReset += static () => instance = null;

    /// <summary>The one instance, or none. While quitting only what is already cached.</summary>
    public static T? Instance
    {
        get
        {
            if (!QuitScript.applicationIsQuitting && !Alive(instance))
                instance = Scenes.FindFirst<T>();
            return Alive(instance) ? instance : null;
        }
    }

    protected override void OnHostCreate()
    {
        base.OnHostCreate();
        if (Instance != this)
        {
            Destroy(this);
            return;
        }
        if (dontdestory)
            Scenes.Keep(SceneObject);
    }

    protected override void OnHostDestroy()
    {
        FCOnDestroy();
        // Also for a removed second copy: the next lookup finds the survivor again.
        instance = null;
        if (QuitScript.applicationIsQuitting || isStartOnly)
            return;
        FCScriptletController.Instance?.RemoveLineUp(this);
    }
}
