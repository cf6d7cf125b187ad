namespace Lamplight.Game;

/// <summary>
/// An event's move to another scene: behind the loading panel, after the saves asked for before it are written,
/// with Hal let go of any moving ground. The load ends the scene of the event that asked for it, and the event
/// with it.
/// </summary>
public static class SceneChange
{
    /// <summary>Game seconds the panel has to come up before anything else happens.</summary>
    public const float SettleSeconds = 0.25f;

    /// <summary>Whether a scene of that path can be loaded; a change to any other is refused before it begins.</summary>
    public static bool Exists(string path) => path.Length > 0 && Content.HasScene(path);

    /// <summary>Changes to the scene; its start puts Hal at the start point, entering the clip when one is named.</summary>
    public static IEnumerator Run(string path, string startPoint, string entryClip)
    {
        // The scene's files are read on workers while the panel comes up and the saves are written.
        Content.Prepare(path);
        DCScriptletController.Instance?.ChangeActive(RegisteredUIID.LOADING, true);
        SceneHandOver.Begin(startPoint);
        yield return Wait.Seconds(SettleSeconds);
        yield return SBox.SaveWaitPerFrame();
        var hal = Hal.Instance;
        hal?.EndLink();
        hal?.SetLinkable(false);
        if (entryClip.Length > 0)
            hal?.EnterAnimation(entryClip);
        Scenes.Load(path);
        yield return null;
    }
}
