namespace Lamplight.Game;

/// <summary>Tells every teardown whether the application is quitting, so that none of them looks up a service then.</summary>
public sealed class QuitScript : Component
{
    public static bool applicationIsQuitting;

    static QuitScript() => Application.WasReset += static () => applicationIsQuitting = false;

    protected override void OnHostCreate()
    {
        applicationIsQuitting = false;
        Scenes.Keep(SceneObject);
    }

    protected override void OnHostQuit() => applicationIsQuitting = true;
}
