/*
 * Writes framework callbacks to Journal under the component's label, so a test can compare hook
 * order as plain text. Tests steer it through the two delegates and the registration flags. On is
 * for scene builders, while a live object gets a ready-made instance through AddComponent.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>A driven component that notes every hook it gets, and can act inside its frame hook.</summary>
public class Driven : FCScriptlet
{
    public string Label = "";
    public Action<Driven>? OnUpdate;
    public Action<Driven>? OnStart;

    private void Note(string what) => Journal.Note(Label, what);

    public override void FCAwake() => Note("awake");
    /// <summary>
    /// The note comes before the delegate, so whatever the delegate causes is logged after it.
    /// </summary>
    public override void FCStart() { Note("start"); OnStart?.Invoke(this); }
    public override void FCUpdate() { Note("update"); OnUpdate?.Invoke(this); }
    public override void FCFixedUpdate() => Note("fixed");
    public override void FCLateUpdate() => Note("late");
    public override void FCOnDestroy() => Note("destroy");
    public override void FCOnActiveSceneChanged(Scene? previous, Scene next) => Note("active " + next.Name);
    public override void FCOnSceneLoaded(Scene scene, LoadMode mode) => Note("loaded " + scene.Name);
    public override void FCOnSceneUnloaded(Scene scene) => Note("unloaded " + scene.Name);
    public override void FCPause() => Note("pause");
    public override void FCResume() => Note("resume");
    public override void FCReset() => Note("reset");

    /// <summary>Puts a driven component on an object that is being built.</summary>
    public static Driven On(SceneObject obj, string label, bool autoRegister = true, bool isStartOnly = false)
    {
        // The label is set after AddComponent, which works only while hooks wait for the build to
        // finish; on a live object awake runs at once, before the label is there.
        var driven = obj.AddComponent<Driven>();
        driven.Label = label;
        driven.autoRegister = autoRegister;
        driven.isStartOnly = isStartOnly;
        return driven;
    }
}
