namespace Lamplight.Game;

public partial class DCScriptletController
{
    /// <summary>
    /// Subscribes a handler to the four notices of an id. One added or removed while the id's notice runs takes
    /// effect from the next notice, and one removed is not told again.
    /// </summary>
    public void AddChangedUIIDHandler(RegisteredUIID id, ChangeUIIDHandler handler) => HandlersOf(id)?.Add(handler);

    public void RemoveChangedUIIDHandler(RegisteredUIID id, ChangeUIIDHandler handler) =>
        HandlersOf(id)?.Remove(handler);

    public void NoticeStartOnEnabledUIID(RegisteredUIID id) => Notice(id, StartOnEnabled);

    public void NoticeEndOnEnabledUIID(RegisteredUIID id) => Notice(id, EndOnEnabled);

    public void NoticeStartOnDisabledUIID(RegisteredUIID id) => Notice(id, StartOnDisabled);

    public void NoticeEndOnDisabledUIID(RegisteredUIID id) => Notice(id, EndOnDisabled);

    /// <summary>The elements placed under the id follow its visibility.</summary>
    public void noticeChangedActive(RegisteredUIID parentUIID, bool active) =>
        TellChildren(parentUIID, active, static (element, a) => element.SetDCActiveInHierarchy(a));

    public void noticeChangedActive(DCScriptlet parent, bool active) => noticeChangedActive(parent.selfUIID, active);

    /// <summary>The elements placed under the id return to their default state, and so on down the tree.</summary>
    public void noticeResetActive(RegisteredUIID parentUIID, bool active) =>
        TellChildren(parentUIID, active, static (element, a) => element.ResetActive(a));

    public void noticeResetActive(DCScriptlet parent, bool active) => noticeResetActive(parent.selfUIID, active);

    private void TellChildren(RegisteredUIID parentUIID, bool active, Action<DCScriptlet, bool> tell)
    {
        lineup.BeginWalk();
        try
        {
            for (var i = 0; i < lineup.Count; i++)
            {
                var element = lineup[i];
                if (element.parentUIID == parentUIID && Alive(element))
                    tell(element, active);
            }
        }
        finally
        {
            lineup.EndWalk();
        }
    }

    private void Notice(RegisteredUIID id, Action<ChangeUIIDHandler, RegisteredUIID> call)
    {
        if (id != RegisteredUIID.UNKNOWN && HandlersOf(id) is { } handlers)
            handlers.Notify(id, call);
    }

    // An integer that no member names has no list; nothing subscribes to it or hears of it.
    private HandlerList<ChangeUIIDHandler>? HandlersOf(RegisteredUIID id) =>
        changeUIIDHandlers.TryGetValue(id, out var list) ? list : null;
}
