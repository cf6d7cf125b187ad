namespace Lamplight.Engine;

/// <summary>A player's bindings for one kind of controller: which of its controls drive which actions.</summary>
public sealed class InputMap
{
    private readonly InputElement[][] byAction;
    private readonly Dictionary<string, int> actionIndex;

    internal InputMap(ControllerKind kind, List<InputElement> elements, IReadOnlyList<InputAction> actions)
    {
        Kind = kind;
        Elements = elements;
        actionIndex = new Dictionary<string, int>(actions.Count, StringComparer.Ordinal);
        byAction = new InputElement[actions.Count][];
        var keys = new List<Key>();
        for (var i = 0; i < actions.Count; i++)
        {
            actionIndex[actions[i].Name] = i;
            byAction[i] = elements.FindAll(e => e.Action == actions[i].Name).ToArray();
        }
        foreach (var e in elements)
        {
            if (e.Source == ControlSource.Key && !keys.Contains(e.Key))
                keys.Add(e.Key);
        }
        Keys = keys.ToArray();
    }

    public ControllerKind Kind { get; }

    /// <summary>Every element, in the order the bindings file gives them.</summary>
    public IReadOnlyList<InputElement> Elements { get; }

    /// <summary>The keys this map uses, each once.</summary>
    internal Key[] Keys { get; }

    /// <summary>The first element bound to the action, or none when this map does not bind it.</summary>
    public InputElement? FirstElementFor(string action) =>
        actionIndex.TryGetValue(action, out var i) && byAction[i].Length > 0 ? byAction[i][0] : null;

    internal InputElement[] ElementsOf(int actionIndex) => byAction[actionIndex];
}
