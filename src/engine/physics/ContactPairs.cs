/*
 * Tracks which collider pairs touch across two steps and turns the difference into callbacks. Each
 * step, Begin shifts the last collection back, Add records the pairs found, and Deliver compares
 * both sets by key. The dictionaries answer membership while the lists keep the order of
 * discovery, so the two must change together.
 */
namespace Lamplight.Engine;

/// <summary>
/// The pairs in touch in this step and in the one before, so that each pair gets its enter, its stays and its
/// exit. A pair that is gone because a collider was disabled or destroyed gets its exit too.
/// </summary>
internal sealed class ContactPairs(bool triggers)
{
    private readonly Stack<NoticePair> spare = new();
    private readonly Collision2D collision = new();
    private Dictionary<long, NoticePair> current = [];
    private Dictionary<long, NoticePair> previous = [];
    private List<NoticePair> currentOrder = [];
    private List<NoticePair> previousOrder = [];

    public int Count => currentOrder.Count;

    /// <summary>Starts this step's collection; what was collected before becomes the step before.</summary>
    public void Begin()
    {
        // Pairs from two steps ago are recycled before the swap; last step's pairs must survive
        // until Deliver has sent their exits.
        foreach (var pair in previousOrder)
            spare.Push(pair);
        previousOrder.Clear();
        previous.Clear();
        (previous, current) = (current, previous);
        (previousOrder, currentOrder) = (currentOrder, previousOrder);
    }

    public bool Contains(Collider2D a, Collider2D b) => current.ContainsKey(NoticePair.KeyOf(a, b));

    public NoticePair Add(Collider2D a, Collider2D b)
    {
        // The key ignores argument order: ids 7 and 3 give the same key as 3 and 7, so several
        // contacts between two colliders share one pair.
        var key = NoticePair.KeyOf(a, b);
        if (current.TryGetValue(key, out var pair))
            return pair;
        pair = spare.Count > 0 ? spare.Pop() : new NoticePair();
        // Set also empties the contact points, which a recycled pair still holds from its earlier
        // use.
        pair.Set(a, b);
        current.Add(key, pair);
        currentOrder.Add(pair);
        return pair;
    }

    /// <summary>Sends enters and stays in the order the pairs were found, then the exits.</summary>
    public void Deliver()
    {
        foreach (var pair in currentOrder)
        {
            var stays = previous.ContainsKey(pair.Key);
            Send(pair, stays ? Notice.Stay : Notice.Enter);
        }
        foreach (var pair in previousOrder)
        {
            // The exit uses the old pair, which still holds both colliders and their body objects
            // even if one has since been disabled.
            if (!current.ContainsKey(pair.Key))
                Send(pair, Notice.Exit);
        }
    }

    private void Send(NoticePair pair, Notice notice)
    {
        SendTo(pair, false, notice);
        SendTo(pair, true, notice);
    }

    private void SendTo(NoticePair pair, bool toB, Notice notice)
    {
        var own = toB ? pair.B : pair.A;
        var other = toB ? pair.A : pair.B;
        // This is null when the body sits on the collider's own object, so that object is not told
        // twice.
        var bodyObject = toB ? pair.BodyObjectB : pair.BodyObjectA;
        // One record serves both sides, so it is turned to the receiver before each notification.
        if (!triggers)
            collision.Show(pair, toB, notice == Notice.Exit);
        Notify(own.SceneObject, notice, other);
        if (bodyObject is not null)
            Notify(bodyObject, notice, other);
    }

    private void Notify(SceneObject target, Notice notice, Collider2D other)
    {
        var components = target.components;
        // Indexing with a fresh Count tolerates callbacks that change the component list, where an
        // enumerator would throw.
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.callbacks.Contacts || !c.enableCalled || c.destroyed)
                continue;
            // A throwing callback is logged against its component, and the remaining ones still
            // get their notice.
            try
            {
                Call(c, notice, other);
            }
            catch (Exception e)
            {
                Log.Exception(e, c);
            }
        }
    }

    private void Call(Component c, Notice notice, Collider2D other)
    {
        switch (notice)
        {
            case Notice.Enter when triggers:
                c.OnHostTriggerEnter(other);
                break;
            case Notice.Stay when triggers:
                c.OnHostTriggerStay(other);
                break;
            case Notice.Exit when triggers:
                c.OnHostTriggerExit(other);
                break;
            // The guarded cases above take all trigger notices, so from here on only collisions
            // arrive.
            case Notice.Enter:
                c.OnHostCollisionEnter(collision);
                break;
            case Notice.Stay:
                c.OnHostCollisionStay(collision);
                break;
            default:
                c.OnHostCollisionExit(collision);
                break;
        }
    }

    private enum Notice
    {
        Enter,
        Stay,
        Exit,
    }
}
