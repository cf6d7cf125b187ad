using System.Runtime.CompilerServices;

namespace Lamplight.Game;

/// <summary>
/// A tutorial step: the request the player is expected to make, what may still pass while it waits, what the
/// tutorial band shows for it, and the event to trigger once it is done.
/// </summary>
public class RequestCommandSet
{
    /// <summary>The expected request; none for a step that a game event completes with a value alone.</summary>
    public InputRequestID key;

    /// <summary>The expected value, of the request's own kind; none for a void request.</summary>
    public object? value;

    /// <summary>While this step waits, every request is let through.</summary>
    public bool allowAll;

    public string descriptonID1 = "";
    public string descriptonID2 = "";

    /// <summary>Actions whose glyphs the band shows; the other glyph hints hide while this step waits.</summary>
    public string actionID = "";
    public string actionID1 = "";
    public string actionID2 = "";
    public string actionID3 = "";
    public string actionID4 = "";

    /// <summary>Pictures from the band's own icon list.</summary>
    public string specifyIcon1 = "";
    public string specifyIcon2 = "";

    public MultiMethodScript? callbackEvent;

    /// <summary>Requests that match any of these are let through while this step waits.</summary>
    public List<RequestCommandSet> allowCommands = [];

    public RequestCommandSet(InputRequestID requestID, object? value)
    {
        key = requestID;
        this.value = value;
    }

    public RequestCommandSet(InputRequestID requestID) => key = requestID;

    public RequestCommandSet(object value) => this.value = value;

    /// <summary>Whether the request is the one this step expects: its id, and an equal value of its kind.</summary>
    public virtual bool isPassing(InputRequestID inputID, object? inputvalue) =>
        inputID == key && (value is null ? inputvalue is null : value.Equals(inputvalue));

    /// <summary>Whether a stick's value is the one this step expects, asked as it is, unboxed.</summary>
    public virtual bool isPassingAxis(InputRequestID inputID, float inputvalue) =>
        inputID == key && value is float expected && expected.Equals(inputvalue);

    /// <summary>Whether the request, though not the expected one, may pass while this step waits.</summary>
    public bool isPassingOther(InputRequestID inputID, object? inputvalue) => PassesOther(inputID, inputvalue);

    /// <summary>
    /// Whether the request is the expected one, a float as it is and anything else boxed: the sticks ask with
    /// a float every frame while a step waits.
    /// </summary>
    public bool Passes<T>(InputRequestID inputID, T inputvalue) =>
        typeof(T) == typeof(float) ? isPassingAxis(inputID, Unsafe.As<T, float>(ref inputvalue)) : isPassing(inputID, inputvalue);

    public bool PassesOther<T>(InputRequestID inputID, T inputvalue)
    {
        if (allowAll)
            return true;
        foreach (var command in allowCommands)
        {
            if (command.Passes(inputID, inputvalue))
                return true;
        }
        return false;
    }

    /// <summary>Arms the callback event, when its object still exists and one of its branches passes.</summary>
    public void CallFinish()
    {
        var script = callbackEvent;
        if (EngineObject.Alive(script) && script.CheckAllFlag())
            script.Trigger();
    }

    public RequestCommandSet SetCallbackEvent(MultiMethodScript? script)
    {
        callbackEvent = script;
        return this;
    }

    public RequestCommandSet SetActionIds(string id, string id1, string id2, string id3, string id4)
    {
        actionID = id;
        actionID1 = id1;
        actionID2 = id2;
        actionID3 = id3;
        actionID4 = id4;
        return this;
    }

    public RequestCommandSet SetActionId(string id)
    {
        actionID = id;
        return this;
    }

    public RequestCommandSet SetActionId1(string id)
    {
        actionID1 = id;
        return this;
    }

    public RequestCommandSet SetActionId2(string id)
    {
        actionID2 = id;
        return this;
    }

    public RequestCommandSet SetActionId3(string id)
    {
        actionID3 = id;
        return this;
    }

    public RequestCommandSet SetActionId4(string id)
    {
        actionID4 = id;
        return this;
    }

    public RequestCommandSet SetIcon1(string name)
    {
        specifyIcon1 = name;
        return this;
    }

    public RequestCommandSet SetIcon2(string name)
    {
        specifyIcon2 = name;
        return this;
    }

    public RequestCommandSet SetDescriptionID1(string textId)
    {
        descriptonID1 = textId;
        return this;
    }

    public RequestCommandSet SetDescriptionID2(string textId)
    {
        descriptonID2 = textId;
        return this;
    }

    /// <summary>Whether the band shows the glyph of this action.</summary>
    internal bool NamesAction(string actionName) =>
        actionName == actionID || actionName == actionID1 || actionName == actionID2 || actionName == actionID3 ||
        actionName == actionID4;
}
