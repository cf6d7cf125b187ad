using System.Collections;

namespace Lamplight.Engine;

/// <summary>
/// A piece of behaviour or data on a scene object. The engine calls the OnHost callbacks; a callback that
/// throws is logged with the object's path and the frame goes on.
/// </summary>
public abstract partial class Component : EngineObject
{
    private bool enabled = true;
    internal SceneObject owner = null!;
    internal bool created;
    internal bool enableCalled;
    internal bool started;
    internal bool startQueued;
    internal ComponentCallbacks callbacks = null!;

    public SceneObject SceneObject => owner;

    public Transform Transform => owner.Transform;

    public override string Name
    {
        get => owner?.Name ?? "";
        set => owner.Name = value;
    }

    public string Tag => owner.Tag;

    public bool CompareTag(string tag) => owner.Tag == tag;

    /// <summary>Whether the component wants to run; it runs only while its object is active too.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (owner is not null && owner.ActiveInHierarchy && created)
            {
                if (value)
                    Lifecycle.Enable(this);
                else
                    Lifecycle.Disable(this);
            }
        }
    }

    public bool IsActiveAndEnabled => enableCalled && !destroyed;

    public T? GetComponent<T>() where T : class => owner.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        owner.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => owner.GetComponentInParent<T>();

    /// <summary>The object's path from its root, for log lines.</summary>
    public string Path => owner?.Path ?? GetType().Name;

    // Engine callbacks. All are empty here; the engine only calls those a type overrides where that matters.
    protected internal virtual void OnHostCreate() { }
    protected internal virtual void OnHostStart() { }
    protected internal virtual void OnHostEnable() { }
    protected internal virtual void OnHostDisable() { }
    protected internal virtual void OnHostDestroy() { }
    protected internal virtual void OnHostFrame() { }
    protected internal virtual void OnHostLateFrame() { }
    protected internal virtual void OnHostStep() { }
    protected internal virtual void OnHostPostRender() { }
    protected internal virtual void OnHostAppPause(bool paused) { }
    protected internal virtual void OnHostQuit() { }

    /// <summary>Calls the method of that name, with no arguments, after a delay in game seconds.</summary>
    public void Invoke(string methodName, float delay) => DelayedCalls.Add(this, methodName, delay);

    public void CancelInvoke(string methodName) => DelayedCalls.Cancel(this, methodName);

    /// <summary>Starts a routine; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => Routines.Start(this, routine);

    /// <summary>Starts the routine returned by the method of that name, which takes no arguments.</summary>
    public Routine StartRoutine(string methodName) => Routines.Start(this, methodName);

    public void StopAllRoutines() => Routines.StopAll(this);
}
