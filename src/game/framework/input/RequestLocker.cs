namespace Lamplight.Game;

/// <summary>
/// The input receptor's two gates: the current lock pattern with its allow list, and the queue of tutorial steps,
/// with the owners of the float axes beside them.
/// </summary>
public partial class RequestLocker
{
    private static readonly Action<IChangeRequestCommandHandler, RequestCommandSet> TellStart =
        static (h, first) => h.OnStartRequestCommand(first);
    private static readonly Action<IChangeRequestCommandHandler, RequestCommandSet> TellChange =
        static (h, next) => h.OnChangeRequestCommand(next);
    private static readonly Action<IChangeRequestCommandHandler> TellFinish = static h => h.OnFinishRequestCommand();

    private RequestLockPatternID currentLockPatternID = RequestLockPatternID.SEARCH;
    private InputRequestID[] allowed = AllowList(RequestLockPatternID.SEARCH);
    private readonly Dictionary<InputRequestID, string> lockWithID = [];
    private readonly Queue<RequestCommandSet> requestCommandBuffer = new();
    private readonly HandlerList<IChangeRequestCommandHandler> changeRequestCommandHandlers = new();

    public void changeLockPattern(RequestLockPatternID pattern)
    {
        currentLockPatternID = pattern;
        allowed = AllowList(pattern);
    }

    public RequestLockPatternID getCurrentLockPattern() => currentLockPatternID;

    /// <summary>Whether the current pattern holds the request back.</summary>
    public bool isLockRequest(InputRequestID id) => Array.IndexOf(allowed, id) < 0;

    /// <summary>Whether the axis belongs to another source than the one asking; a nameless one is never held.</summary>
    public bool isLockRequestWithID(InputRequestID id, string? lockID) =>
        lockID is not null && lockWithID.TryGetValue(id, out var owner) &&
        !string.Equals(owner, lockID, StringComparison.Ordinal);

    public void lockRequestWithID(InputRequestID id, string owner) => lockWithID[id] = owner;

    /// <summary>Whether the head tutorial step holds the request back; changes nothing.</summary>
    public bool isLockCommandPass<T>(InputRequestID id, T value)
    {
        if (requestCommandBuffer.Count == 0)
            return false;
        var head = requestCommandBuffer.Peek();
        return !head.Passes(id, value) && !head.PassesOther(id, value);
    }

    /// <summary>
    /// The tutorial step: the expected request completes the head, arming its callback before the request is
    /// served, and tells the change handlers; whether the request passes.
    /// </summary>
    public bool CheckCommandPass<T>(InputRequestID id, T value)
    {
        if (requestCommandBuffer.Count == 0)
            return true;
        var head = requestCommandBuffer.Peek();
        if (!head.Passes(id, value))
            return head.PassesOther(id, value);
        head.CallFinish();
        requestCommandBuffer.Dequeue();
        if (requestCommandBuffer.Count == 0)
            changeRequestCommandHandlers.Notify(TellFinish);
        else
            changeRequestCommandHandlers.Notify(requestCommandBuffer.Peek(), TellChange);
        return true;
    }

    /// <summary>Queues a step; the first of a new tutorial tells the change handlers that it starts.</summary>
    public void AddRequestCommandBuffer(RequestCommandSet command)
    {
        requestCommandBuffer.Enqueue(command);
        if (requestCommandBuffer.Count == 1)
            changeRequestCommandHandlers.Notify(command, TellStart);
    }

    public void AddRequestCommandHandler(IChangeRequestCommandHandler handler) =>
        changeRequestCommandHandlers.Add(handler);

    /// <summary>Whether a tutorial waits on a step that shows no glyph of this action.</summary>
    public bool isLockTutorialAction(string actionName) =>
        requestCommandBuffer.Count > 0 && !requestCommandBuffer.Peek().NamesAction(actionName);
}
