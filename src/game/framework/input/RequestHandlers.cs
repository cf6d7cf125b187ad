namespace Lamplight.Game;

/// <summary>The handler lists of one request kind, one list for each id of the kind and none for any other.</summary>
internal sealed class RequestHandlers<T> where T : class
{
    private readonly Dictionary<InputRequestID, HandlerList<T>> lists = [];
    private readonly string kind;

    public RequestHandlers(string kind, InputRequestID[] ids)
    {
        this.kind = kind;
        foreach (var id in ids)
            lists[id] = new HandlerList<T>();
    }

    /// <summary>The id's list; an id of another kind is a caller's fault and throws.</summary>
    public HandlerList<T> Of(InputRequestID id) =>
        lists.TryGetValue(id, out var list)
            ? list
            : throw new ArgumentException($"{id} is no {kind} request.", nameof(id));
}
