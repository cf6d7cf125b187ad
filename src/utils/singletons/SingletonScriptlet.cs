namespace Dunmar.DunmarUtils;

/// <summary>
/// A component of which the loaded scenes hold one: a later copy destroys its own object, and the first is
/// kept across scene loads.
/// </summary>
public abstract class SingletonScriptlet<T> : Component where T : SingletonScriptlet<T>
{
    private static T? instance;

    public static bool Exists
    {
        get
        {
            if (IsCurrent(instance))
                return true;
            instance = Scenes.FindFirst<T>();
            return instance is not null;
        }
    }

    public static T? Instance
    {
        get
        {
            if (IsCurrent(instance))
                return instance;
            instance = Scenes.FindFirst<T>();
            if (instance is null)
                Log.Error($"{typeof(T).Name} を持つオブジェクトがシーン上に存在しません");
            return instance;
        }
    }

    protected override void OnHostCreate()
    {
        var first = Instance;
        if (first != this)
        {
            Log.Warning($"{typeof(T).Name} のインスタンスは既に {first?.SceneObject.Name} に存在するため、重複したものを破棄しました",
                this);
            Destroy(SceneObject);
            return;
        }
        Scenes.Keep(SceneObject);
    }

    // A cached instance from an engine that has since been reset is no longer in any scene.
    private static bool IsCurrent(T? candidate)
    {
        if (!EngineObject.Alive(candidate) || candidate.SceneObject.Scene is not { } scene)
            return false;
        if (scene == Scenes.KeptScene)
            return true;
        for (var i = 0; i < Scenes.LoadedCount; i++)
        {
            if (Scenes.GetLoaded(i) == scene)
                return true;
        }
        return false;
    }
}
