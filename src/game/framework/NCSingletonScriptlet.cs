namespace Lamplight.Game;

/// <summary>
/// A plain service with one instance, found on first use. A second copy removes its component; the first
/// outlives scene loads unless <see cref="dontdestory"/> is off. No service is found while the application quits.
/// </summary>
public abstract class NCSingletonScriptlet<T> : NCScriptlet where T : NCSingletonScriptlet<T>
{
    private const string QuittingMessage = "アプリは終了しています";

    private static T? instance;

    public bool dontdestory = true;

    static NCSingletonScriptlet() => Application.WasReset += static () => instance = null;

    public static T? Instance
    {
        get
        {
            if (QuitScript.applicationIsQuitting)
            {
                Log.Error(QuittingMessage);
                return null;
            }
            if (!Alive(instance))
                instance = Scenes.FindFirst<T>();
            return Alive(instance) ? instance : null;
        }
    }

    protected override void OnHostCreate()
    {
        if (Instance != this)
        {
            Destroy(this);
            return;
        }
        if (dontdestory)
            Scenes.Keep(SceneObject);
    }

    protected override void OnHostDestroy() => instance = null;
}
