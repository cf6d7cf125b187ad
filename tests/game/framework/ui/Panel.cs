/*
 * Gives the framework tests an element whose behaviour is only what the base class drives. On sets
 * its id, parent, times and default state, and the overridden hooks then write to the shared
 * Journal without animating anything, so a test can compare the exact order of calls across
 * several elements.
 */
using System.Globalization;
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>A UI element that notes each of its hooks in the journal, with the time a reversal takes.</summary>
public sealed class Panel : DCScriptlet
{
    public string Label = "";

    public override void DCReset() => Journal.Note(Label, "reset");
    public override void DCStartOnEnable(bool isCancel) => Journal.Note(Label, isCancel ? "open back" : "open");
    public override void DCEndOnEnable() => Journal.Note(Label, "opened");
    public override void DCCancelOnEnable(float returnTime) => Journal.Note(Label, "undo open " + Seconds(returnTime));
    public override void DCStartOnDisable(bool isCancel) => Journal.Note(Label, isCancel ? "close back" : "close");
    public override void DCEndOnDisable() => Journal.Note(Label, "closed");
    public override void DCCancelOnDisable(float returnTime) => Journal.Note(Label, "undo close " + Seconds(returnTime));

    protected override void OnHostDisable()
    {
        // Written ahead of the base call, so "off" comes before anything that call may set going.
        Journal.Note(Label, "off");
        base.OnHostDisable();
    }

    /// <summary>
    /// The fixed culture and two decimals let tests compare the line as text, such as "undo open
    /// 0.90".
    /// </summary>
    private static string Seconds(float s) => s.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>Puts an element on an object that is being built.</summary>
    public static Panel On(SceneObject obj, RegisteredUIID id, bool open, float openDuration, float closeDuration,
        RegisteredUIID parent = RegisteredUIID.ROOT, bool hasChildren = false)
    {
        // The fields are filled in after the component is added, so the object must not be running
        // yet; a test that adds one to a live scene switches the object off first.
        var panel = obj.AddComponent<Panel>();
        panel.Label = obj.Name;
        panel.selfUIID = id;
        panel.parentUIID = parent;
        panel.DCActive = open;
        panel.openDuration = openDuration;
        panel.closeDuration = closeDuration;
        // The stored flag is the negative of the parameter.
        panel.dontHaveChild = !hasChildren;
        return panel;
    }
}
