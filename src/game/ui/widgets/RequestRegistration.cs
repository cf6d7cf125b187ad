namespace Lamplight.Game;

/// <summary>
/// One widget's registration with the input receptor for one request id, as a plain or a string handler by the
/// id's kind; adding it again while it stands changes nothing, so a widget that opens often registers once.
/// </summary>
public sealed class RequestRegistration(object handler)
{
    private InputRequestID id;

    public bool IsRegistered { get; private set; }

    /// <summary>The ids that carry no value; every other id a widget listens for carries a string.</summary>
    public static bool IsPlain(InputRequestID id) =>
        id is InputRequestID.OK or InputRequestID.CANCEL or InputRequestID.EXIT or InputRequestID.BACK or InputRequestID.LOG
            or InputRequestID.CONFIG;

    public void Add(InputRequestID requestID)
    {
        if (IsRegistered || InputReceptor.Instance is not { } receptor)
            return;
        id = requestID;
        if (IsPlain(id))
            receptor.AddVoidHandler(id, (IVoidRequestHandler)handler);
        else
            receptor.AddStringHandler(id, (IStringRequestHandler)handler);
        IsRegistered = true;
    }

    public void Remove()
    {
        if (!IsRegistered || QuitScript.applicationIsQuitting)
            return;
        IsRegistered = false;
        if (InputReceptor.Instance is not { } receptor)
            return;
        if (IsPlain(id))
            receptor.RemoveVoidHandler(id, (IVoidRequestHandler)handler);
        else
            receptor.RemoveStringHandler(id, (IStringRequestHandler)handler);
    }
}
