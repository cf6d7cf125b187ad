/*
 * Drives components through create, enable, start, disable and destroy, and keeps the lists of
 * components that want each recurring callback. Activity changes run down the tree at once, inside
 * the call that caused them, while starts wait in a queue for RunStarts and destructions wait for
 * RunDestroys. Flags on each component record how far it has come, and they are set before the
 * matching callback runs, so a callback that re-enters this code does not repeat a step. Delayed
 * destructions reach RunDestroys only through RunDelayedDestroys.
 */
namespace Lamplight.Engine;

/// <summary>
/// The engine's side of every object's life: creation and enabling, starts, the per-frame callback lists,
/// and destruction at the end of the frame.
/// </summary>
internal static class Lifecycle
{
    /// <summary>
    /// Holds components that were enabled but not yet started; startQueued on the component keeps
    /// it from being queued twice.
    /// </summary>
    private static readonly List<Component> startQueue = [];
    private static readonly List<EngineObject> pendingDestroys = [];
    private static readonly List<EngineObject> destroying = [];
    private static readonly List<(EngineObject Thing, double Due)> delayedDestroys = [];
    /// <summary>
    /// Spare lists for child snapshots. The tree walks recurse and each level holds its own list,
    /// so a single shared buffer would not do.
    /// </summary>
    private static readonly Stack<List<Transform>> childLists = new();

    public static readonly DeferredList<Component> Frame = new();
    public static readonly DeferredList<Component> LateFrame = new();
    public static readonly DeferredList<Component> Step = new();
    public static readonly DeferredList<Component> PostRender = new();
    public static readonly DeferredList<Component> AppPause = new();
    public static readonly DeferredList<Component> Quit = new();

    /// <summary>Runs one of the component's callbacks; what it throws is logged with the object's path, and the caller goes on.</summary>
    public static void Call(Component c, Action<Component> callback)
    {
        try
        {
            callback(c);
        }
        catch (Exception e)
        {
            Log.Exception(e, c);
        }
    }

    public static List<SceneObject> Build(Template template)
    {
        var roots = new List<SceneObject>();
        template.Build(roots);
        return roots;
    }

    /// <summary>Brings an object's activity in line with its own flag and its parent's, running callbacks.</summary>
    public static void RefreshActivity(SceneObject obj)
    {
        var parent = obj.Transform.Parent;
        // A root has no parent to ask, so its own flag decides once it is live. An object whose
        // own flag is true stays inactive under an inactive parent.
        var shouldBeActive = obj.live && obj.ActiveSelf && (parent is null || parent.SceneObject.activeInHierarchy);
        if (shouldBeActive == obj.activeInHierarchy)
            return;
        if (shouldBeActive)
            GoActive(obj);
        else
            GoInactive(obj);
    }

    private static void GoActive(SceneObject obj)
    {
        obj.activeInHierarchy = true;
        // Count is read again on each pass because a callback may add components. One added here
        // is activated by AddComponent already, and the second Activate then finds its flags set
        // and does nothing.
        for (var i = 0; i < obj.components.Count; i++)
        {
            // A callback of an earlier component may have deactivated this object; the remaining
            // ones must then not be enabled.
            if (!obj.activeInHierarchy)
                return;
            Activate(obj.components[i]);
        }
        var children = SnapshotChildren(obj);
        foreach (var child in children)
        {
            var childObj = child.SceneObject;
            // Callbacks of earlier siblings may have moved, activated or destroyed this child
            // since the snapshot, so each condition is tested again just before descending.
            if (obj.activeInHierarchy && child.Parent == obj.Transform && childObj.ActiveSelf &&
                !childObj.activeInHierarchy && !childObj.destroyed)
                GoActive(childObj);
        }
        ReturnChildren(children);
    }

    private static void GoInactive(SceneObject obj)
    {
        // Cleared before any callback, so Enable refuses a component that tries to switch itself
        // back on during the walk.
        obj.activeInHierarchy = false;
        for (var i = 0; i < obj.components.Count; i++)
            Disable(obj.components[i]);
        var children = SnapshotChildren(obj);
        foreach (var child in children)
        {
            if (child.Parent == obj.Transform && child.SceneObject.activeInHierarchy)
                GoInactive(child.SceneObject);
        }
        ReturnChildren(children);
    }

    /// <summary>Creates the component if it is new, and enables it if it may run.</summary>
    public static void Activate(Component c)
    {
        if (c.destroyed)
            return;
        if (!c.created)
        {
            c.created = true;
            // Registered before the create callback. If a callback list is being walked, the
            // addition is held back and the component is first called on a later walk.
            Register(c);
            Call(c, static c => c.OnHostCreate());
        }
        Enable(c);
    }

    public static void Enable(Component c)
    {
        if (c.enableCalled || !c.Enabled || c.destroyed || c.destroyRequested || !c.owner.activeInHierarchy)
            return;
        c.enableCalled = true;
        Call(c, static c => c.OnHostEnable());
        // The enable callback may have disabled the component again, hence the second look at
        // enableCalled. Later enables skip the queue once started is set.
        if (!c.started && !c.startQueued && c.enableCalled)
        {
            c.startQueued = true;
            startQueue.Add(c);
        }
    }

    public static void Disable(Component c)
    {
        if (!c.enableCalled)
            return;
        c.enableCalled = false;
        Routines.StopAll(c);
        Call(c, static c => c.OnHostDisable());
    }

    /// <summary>Runs the starts that are due, in the order the components were enabled.</summary>
    public static void RunStarts()
    {
        // Starts queued by a start callback land at the end of this list and run in the same pass,
        // because Count is read each time.
        for (var i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            c.startQueued = false;
            // A component disabled while waiting is dropped here; since startQueued is already
            // false, its next enable queues it again.
            if (c.started || c.destroyed || c.destroyRequested || !c.enableCalled)
                continue;
            c.started = true;
            Call(c, static c => c.OnHostStart());
        }
        startQueue.Clear();
    }

    private static void Register(Component c)
    {
        var k = c.callbacks;
        if (k.Frame) Frame.Add(c);
        if (k.LateFrame) LateFrame.Add(c);
        if (k.Step) Step.Add(c);
        if (k.PostRender) PostRender.Add(c);
        if (k.AppPause) AppPause.Add(c);
        if (k.Quit) Quit.Add(c);
    }

    private static void Unregister(Component c)
    {
        var k = c.callbacks;
        if (k.Frame) Frame.Remove(c);
        if (k.LateFrame) LateFrame.Remove(c);
        if (k.Step) Step.Remove(c);
        if (k.PostRender) PostRender.Remove(c);
        if (k.AppPause) AppPause.Remove(c);
        if (k.Quit) Quit.Remove(c);
    }

    public static void RequestDestroy(EngineObject thing, float delay)
    {
        if (thing.destroyed || thing.destroyRequested)
            return;
        if (delay > 0f)
        {
            // With the clock at 10 and a delay of 2.5, the entry falls due at 12.5.
            // destroyRequested stays false until then, so an immediate request made meanwhile
            // still takes effect.
            delayedDestroys.Add((thing, Time.Now + delay));
            return;
        }
        thing.destroyRequested = true;
        pendingDestroys.Add(thing);
    }

    /// <summary>Moves delayed destructions whose time has come to this frame's list.</summary>
    public static void RunDelayedDestroys()
    {
        // Walks backwards so that RemoveAt shifts only entries already visited.
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (thing, due) = delayedDestroys[i];
            if (thing.destroyed)
            {
                delayedDestroys.RemoveAt(i);
            }
            else if (Time.Now >= due)
            {
                delayedDestroys.RemoveAt(i);
                RequestDestroy(thing, 0f);
            }
        }
    }

    /// <summary>Carries out every destruction asked for this frame, also those asked for while destroying.</summary>
    public static void RunDestroys()
    {
        // Each batch moves to a second list first, because destroy callbacks may add to
        // pendingDestroys, which must not change while enumerated. The loop repeats until no
        // callback asks for more.
        while (pendingDestroys.Count > 0)
        {
            destroying.AddRange(pendingDestroys);
            pendingDestroys.Clear();
            foreach (var thing in destroying)
                DestroyNow(thing);
            destroying.Clear();
        }
    }

    /// <summary>Disables, then destroys: the object and everything under it, or one component, or an asset.</summary>
    public static void DestroyNow(EngineObject thing)
    {
        if (thing.destroyed)
            return;
        thing.destroyRequested = true;
        switch (thing)
        {
            case SceneObject obj:
                // The whole tree is disabled before the first destroy callback runs in it.
                if (obj.activeInHierarchy)
                    GoInactive(obj);
                DestroyTree(obj);
                obj.Transform.Detach();
                break;
            // A transform cannot go alone: destroying it destroys its object.
            case Transform t:
                DestroyNow(t.SceneObject);
                break;
            case Component c:
                Disable(c);
                DestroyComponent(c);
                // Only a single component is taken off its owner; DestroyTree walks the component
                // list by index and leaves it whole.
                c.owner.RemoveComponent(c);
                break;
            default:
                thing.destroyed = true;
                break;
        }
    }

    private static void DestroyTree(SceneObject obj)
    {
        obj.destroyRequested = true;
        for (var i = 0; i < obj.components.Count; i++)
            DestroyComponent(obj.components[i]);
        var children = SnapshotChildren(obj);
        foreach (var child in children)
            DestroyTree(child.SceneObject);
        ReturnChildren(children);
        // Set last, so the object still counts as alive during the destroy callbacks of its
        // components and of everything below it.
        obj.destroyed = true;
    }

    private static void DestroyComponent(Component c)
    {
        if (c.destroyed)
            return;
        c.destroyRequested = true;
        // A component that was never created, such as one on an object that was never active, was
        // never registered and gets no destroy callback.
        if (c.created)
        {
            Call(c, static c => c.OnHostDestroy());
            Unregister(c);
        }
        Routines.StopAll(c);
        DelayedCalls.Cancel(c, null);
        c.destroyed = true;
    }

    public static void Notify<T>(Action<T>? handlers, T arg)
    {
        if (handlers is null)
            return;
        // Handlers are invoked one by one so that an exception in one is logged and the rest still
        // run.
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<T>)handler)(arg);
            }
            catch (Exception e)
            {
                Log.Exception(e, null);
            }
        }
    }

    public static void Notify<T1, T2>(Action<T1, T2>? handlers, T1 a, T2 b)
    {
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<T1, T2>)handler)(a, b);
            }
            catch (Exception e)
            {
                Log.Exception(e, null);
            }
        }
    }

    /// <summary>
    /// Copies the child list, since callbacks may reparent children during a walk. The caller hands
    /// the list back through ReturnChildren and must not use it afterwards.
    /// </summary>
    private static List<Transform> SnapshotChildren(SceneObject obj)
    {
        var list = childLists.Count > 0 ? childLists.Pop() : [];
        list.AddRange(obj.Transform.children);
        return list;
    }

    private static void ReturnChildren(List<Transform> list)
    {
        list.Clear();
        childLists.Push(list);
    }

    /// <summary>
    /// Drops all queued work and registrations without running any callback.
    /// </summary>
    public static void Reset()
    {
        startQueue.Clear();
        pendingDestroys.Clear();
        delayedDestroys.Clear();
        Frame.Clear();
        LateFrame.Clear();
        Step.Clear();
        PostRender.Clear();
        AppPause.Clear();
        Quit.Clear();
    }
}
