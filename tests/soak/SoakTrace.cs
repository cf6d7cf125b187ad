using Lamplight.Game;

namespace Lamplight.Tests.Soak;

/// <summary>
/// With SOAK_TRACE set, a line on the standard output whenever what decides control changes: the scene, the lock
/// pattern, the events running and the screens open. A round played again with it shows where it went.
/// </summary>
internal sealed class SoakTrace
{
    private static readonly bool On = Environment.GetEnvironmentVariable("SOAK_TRACE") is not null;

    private string last = "";

    /// <summary>Notes the state before the frame, under the label the round gives it.</summary>
    public void Note(string label, int frame)
    {
        if (!On)
            return;
        var now = $"{Scenes.ActiveScene.Name} {State()}";
        if (now == last)
            return;
        last = now;
        Console.WriteLine($"TRACE {label} {frame}: {now}");
    }

    /// <summary>The lock pattern, the events running and the screens of play open, for a trace or a failure.</summary>
    public static string State()
    {
        if (InputReceptor.Instance is not { } receptor || DCScriptletController.Instance is not { } switcher)
            return "no receptor or no screens";
        var events = EventSequenser.Instance?.GetAliveCount(false) ?? 0;
        var open = new List<string>();
        foreach (var id in Watched)
        {
            if (switcher.IsActive(id))
                open.Add(id.ToString());
        }
        return $"pattern {receptor.GetLockPattern()}, {events} events running{Running()}, open: " +
            $"{(open.Count > 0 ? string.Join(" ", open) : "none")}{HalNow()}{CardGame()}";
    }

    // The objects of the events running, by their paths in the scene.
    private static string Running()
    {
        var all = new List<AbstractSequense>();
        Scenes.FindAll(all, includeInactive: true);
        var names = new List<string>();
        foreach (var sequence in all)
        {
            if (sequence.alive && !sequence.wait)
                names.Add(PathOf(sequence.Transform));
        }
        return names.Count > 0 ? $" ({string.Join(", ", names)})" : "";
    }

    private static string PathOf(Transform transform) =>
        transform.Parent is { } parent ? PathOf(parent) + "/" + transform.SceneObject.Name : transform.SceneObject.Name;

    // Where Hal stands and what he does, which an event that walks him waits on.
    private static string HalNow()
    {
        if (Hal.Instance is not { } hal)
            return "";
        var at = hal.Transform.Position;
        var path = hal.paths.Count > 0 ? $", walking to {hal.paths[0].SceneObject.Name}" : "";
        return $"; Hal at ({at.X:F0}, {at.Y:F0}, {at.Z:F0}) {hal.currentState}{Foot(hal.footCollider)}{path}";
    }

    private static string Foot(FootColliderScript? foot) =>
        foot is { isGround: true } ? $" stepping ({foot.moveDirect.X:F2}, {foot.moveDirect.Y:F2})" : " in the air";

    // The card game's deck selection keeps its state in its builders, not in screens.
    private static string CardGame()
    {
        if (Scenes.FindFirst<VoltaOperator>()?.currentGameMode is not SlotSelectMode select)
            return "";
        return $"; decks: A {Deck(select.slotSelectorA, select.deckA)}, B {Deck(select.slotSelectorB, select.deckB)}";
    }

    private static string Deck(SlotSelector? builder, Deck? deck) =>
        builder is null || deck is null ? "none"
            : $"{builder.GetType().Name} cost {deck.GetSumCosts()}{(deck.IsFullSlot() ? " full" : "")}{(builder.isReady ? " ready" : "")}";

    private static readonly RegisteredUIID[] Watched =
    [
        RegisteredUIID.SEARCH_SCREEN, RegisteredUIID.DOG_SCREEN, RegisteredUIID.LOADING, RegisteredUIID.ACTION_SCREEN,
        RegisteredUIID.MEMORY_SCREEN, RegisteredUIID.MEDITATION_SCREEN, RegisteredUIID.EVENT_SCREEN,
        RegisteredUIID.CONFIG_SCREEN, RegisteredUIID.QUIT_DIALOG,
    ];
}
