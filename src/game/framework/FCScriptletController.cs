namespace Lamplight.Game;

/// <summary>
/// The one frame driver: calls the hooks of the driven components in the pre, main and post lineups each frame,
/// each physics step and after each frame, fans out scene events, and pauses, resets and tears them down.
/// </summary>
public class FCScriptletController : NCSingletonScriptlet<FCScriptletController>
{
    private const float PreLineupDestroyDelay = 0.01f;

    private static readonly Action<FCScriptlet> Update = static m => m.FCUpdate();
    private static readonly Action<FCScriptlet> FixedUpdate = static m => m.FCFixedUpdate();
    private static readonly Action<FCScriptlet> LateUpdate = static m => m.FCLateUpdate();
    private static readonly Action<FCScriptlet> Start = static m => m.FCStart();
    private static readonly Action<FCScriptlet> Pause = static m => m.FCPause();
    private static readonly Action<FCScriptlet> Resume = static m => m.FCResume();
    private static readonly Action<FCScriptlet> Reset = static m => m.FCReset();

    /// <summary>Driven before the main lineup; authored, never changed by code. Members have autoRegister off.</summary>
    public List<FCScriptlet?> preLineup = [];

    /// <summary>Driven after the main lineup; authored like the pre lineup.</summary>
    public List<FCScriptlet?> postLineup = [];

    public TemplateList? templateList;

    // The main lineup fills in start order; a change while it is walked waits for the walk to end.
    private readonly DeferredList<FCScriptlet> lineup = new();
    private bool isPause;
    private Action<Scene?, Scene>? activeSceneChanged;
    private Action<Scene, LoadMode>? sceneLoaded;
    private Action<Scene>? sceneUnloaded;

    /// <summary>False until the driver's first frame pass, true ever after.</summary>
    public bool initialized { get; private set; }

    internal int LineUpCount => lineup.Count;

    public void AddLineUp(FCScriptlet scriptlet) => lineup.Add(scriptlet);

    public void RemoveLineUp(FCScriptlet scriptlet) => lineup.Remove(scriptlet);

    public bool IsAllPause() => isPause;

    public void AllPause()
    {
        isPause = true;
        TellMainLineup(Pause);
    }

    public void AllResume()
    {
        isPause = false;
        TellMainLineup(Resume);
    }

    public void AllReset() => TellMainLineup(Reset);

    /// <summary>Restart teardown: the objects of every living member go, those of the pre lineup a little later.</summary>
    public void DestroyObjects()
    {
        DestroyMembers(postLineup, 0f);
        for (var i = 0; i < lineup.Count; i++)
        {
            var member = lineup[i];
            if (Alive(member))
                Destroy(member.SceneObject);
        }
        DestroyMembers(preLineup, PreLineupDestroyDelay);
    }

    public Template? LoadResouce(string name) => templateList?.GetTemplate(name);

    protected override void OnHostStart()
    {
        activeSceneChanged ??= OnActiveSceneChanged;
        sceneLoaded ??= OnSceneLoaded;
        sceneUnloaded ??= OnSceneUnloaded;
        Scenes.ActiveChanged += activeSceneChanged;
        Scenes.Loaded += sceneLoaded;
        Scenes.Unloaded += sceneUnloaded;
        DriveSide(preLineup, Start);
        DriveSide(postLineup, Start);
    }

    protected override void OnHostDestroy()
    {
        Scenes.ActiveChanged -= activeSceneChanged;
        Scenes.Loaded -= sceneLoaded;
        Scenes.Unloaded -= sceneUnloaded;
    }

    protected override void OnHostFrame()
    {
        initialized = true;
        Drive(Update);
    }

    protected override void OnHostStep() => Drive(FixedUpdate);

    protected override void OnHostLateFrame() => Drive(LateUpdate);

    protected virtual void OnActiveSceneChanged(Scene? previous, Scene next) =>
        TellEveryone((previous, next), static (m, scenes) => m.FCOnActiveSceneChanged(scenes.previous, scenes.next));

    protected virtual void OnSceneLoaded(Scene scene, LoadMode mode) =>
        TellEveryone((scene, mode), static (m, load) => m.FCOnSceneLoaded(load.scene, load.mode));

    protected virtual void OnSceneUnloaded(Scene scene) =>
        TellEveryone(scene, static (m, unloaded) => m.FCOnSceneUnloaded(unloaded));

    private void Drive(Action<FCScriptlet> hook)
    {
        DriveSide(preLineup, hook);
        lineup.BeginWalk();
        for (var i = 0; i < lineup.Count; i++)
        {
            var member = lineup[i];
            if (IsDriven(member) && !member.isPause)
                Call(member, hook);
        }
        lineup.EndWalk();
        DriveSide(postLineup, hook);
    }

    private static void DriveSide(List<FCScriptlet?> side, Action<FCScriptlet> hook)
    {
        for (var i = 0; i < side.Count; i++)
        {
            var member = side[i];
            if (IsDriven(member))
                Call(member, hook);
        }
    }

    private static bool IsDriven([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] FCScriptlet? member) =>
        Alive(member) && member.IsActiveAndEnabled;

    private void TellMainLineup(Action<FCScriptlet> hook)
    {
        lineup.BeginWalk();
        for (var i = 0; i < lineup.Count; i++)
        {
            var member = lineup[i];
            if (Alive(member))
                Call(member, hook);
        }
        lineup.EndWalk();
    }

    // Scene events reach every living member, active or not, paused or not.
    private void TellEveryone<TArg>(TArg arg, Action<FCScriptlet, TArg> hook)
    {
        TellSide(preLineup, arg, hook);
        lineup.BeginWalk();
        for (var i = 0; i < lineup.Count; i++)
            Tell(lineup[i], arg, hook);
        lineup.EndWalk();
        TellSide(postLineup, arg, hook);
    }

    private static void TellSide<TArg>(List<FCScriptlet?> side, TArg arg, Action<FCScriptlet, TArg> hook)
    {
        for (var i = 0; i < side.Count; i++)
            Tell(side[i], arg, hook);
    }

    private static void Tell<TArg>(FCScriptlet? member, TArg arg, Action<FCScriptlet, TArg> hook)
    {
        if (!Alive(member))
            return;
        try
        {
            hook(member, arg);
        }
        catch (Exception e)
        {
            Log.Exception(e, member);
        }
    }

    private static void Call(FCScriptlet member, Action<FCScriptlet> hook)
    {
        try
        {
            hook(member);
        }
        catch (Exception e)
        {
            Log.Exception(e, member);
        }
    }

    private static void DestroyMembers(List<FCScriptlet?> side, float delay)
    {
        for (var i = 0; i < side.Count; i++)
        {
            var member = side[i];
            if (Alive(member))
                Destroy(member.SceneObject, delay);
        }
    }
}
