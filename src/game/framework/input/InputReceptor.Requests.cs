namespace Lamplight.Game;

public partial class InputReceptor
{
    private const string VoidLine = "Request Void:";

    public void Request(InputRequestID requestKey, bool isLoop)
    {
        var handlers = voidRequestHandlers.Of(requestKey);
        if (!Passes<object?>(requestKey, null))
            return;
        if (onLog && Log.IsOn)
            Log.Info(VoidLine);
        handlers.Notify((requestKey, isLoop), static (h, r) => h.Request(r.requestKey, r.isLoop));
        Stamp();
    }

    public void RequestWithString(InputRequestID requestKey, string requestValue)
    {
        var handlers = stringRequestHandlers.Of(requestKey);
        if (!Passes(requestKey, requestValue))
            return;
        handlers.Notify((requestKey, requestValue),
            static (h, r) => h.RequestWithString(r.requestKey, r.requestValue));
        Stamp();
    }

    // Number requests never stamp the idle clock: the pad sends its axes every frame, moved or not.
    public void RequestWithInt(InputRequestID requestKey, int requestValue)
    {
        var handlers = intRequestHandlers.Of(requestKey);
        if (!Passes(requestKey, requestValue))
            return;
        handlers.Notify((requestKey, requestValue),
            static (h, r) => h.RequestWithInt(r.requestKey, r.requestValue));
    }

    public void RequestWithFloat(InputRequestID requestKey, float requestValue) =>
        RequestWithFloat(requestKey, requestValue, null);

    /// <summary>A float request from a source that owns axes; dropped while another source owns the axis.</summary>
    public void RequestWithFloat(InputRequestID requestKey, float requestValue, string? lockID)
    {
        var handlers = floatRequestHandlers.Of(requestKey);
        if (!Passes(requestKey, requestValue, lockID))
            return;
        handlers.Notify((requestKey, requestValue),
            static (h, r) => h.RequestWithFloat(r.requestKey, r.requestValue));
    }

    // A float goes to the tutorial's step as it is, so the axes sent every frame cost nothing even while one waits.
    private bool Passes<T>(InputRequestID id, T value, string? lockID = null) =>
        !requestLocker.isLockRequest(id) && !requestLocker.isLockCommandPass(id, value) &&
        !requestLocker.isLockRequestWithID(id, lockID) && requestLocker.CheckCommandPass(id, value);

    private void Stamp() => lastControllTime = Time.Now;
}
