/*
 * Keeps up to ten touches in parallel arrays, of which the first Count slots are in use.
 * BeginFrame ages the phases left by the last frame, so it has to run before the new frame's
 * Begin, Move and End calls. An End that meets a touch still in Began is parked in endDue, and the
 * next BeginFrame applies it.
 */
namespace Lamplight.Engine;

/// <summary>
/// The touches down this frame, with the ones that ended listed for one more frame. A touch that begins
/// and ends between two frames is latched like a short click: it begins this frame and ends the next.
/// </summary>
internal sealed class TouchList
{
    private const int Capacity = 10;

    private readonly Touch[] touches = new Touch[Capacity];
    private readonly TouchPhase[] endDue = new TouchPhase[Capacity];
    private readonly bool[] isEndDue = new bool[Capacity];

    public int Count { get; private set; }

    public Touch this[int index] => (uint)index < (uint)Count ? touches[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void BeginFrame()
    {
        // Compacts in place and keeps the order: if slot 0 has ended and slot 1 is held, the held
        // touch moves to slot 0.
        var kept = 0;
        for (var i = 0; i < Count; i++)
        {
            var t = touches[i];
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                continue;
            if (isEndDue[i])
                t = t with { Phase = endDue[i] };
            else
                t = t with { Phase = TouchPhase.Stationary };
            touches[kept] = t;
            isEndDue[kept] = false;
            kept++;
        }
        for (var i = kept; i < Count; i++)
            isEndDue[i] = false;
        Count = kept;
    }

    public void Begin(long id, Vector2 position)
    {
        var i = IndexOf(id);
        if (i >= 0)
        {
            // An id that begins again while live restarts in its own slot and loses any parked
            // end.
            touches[i] = new Touch(id, position, TouchPhase.Began);
            isEndDue[i] = false;
            return;
        }
        // An eleventh touch is dropped; its later Move and End find no slot and do nothing.
        if (Count == Capacity)
            return;
        touches[Count] = new Touch(id, position, TouchPhase.Began);
        isEndDue[Count] = false;
        Count++;
    }

    public void Move(long id, Vector2 position)
    {
        var i = IndexOf(id);
        if (i < 0 || isEndDue[i])
            return;
        var phase = touches[i].Phase;
        if (phase is TouchPhase.Ended or TouchPhase.Canceled)
            return;
        // Began outlasts a move, so the start stays visible this frame and End can still park.
        touches[i] = new Touch(id, position, phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved);
    }

    public void End(long id, Vector2 position, TouchPhase phase)
    {
        var i = IndexOf(id);
        if (i < 0)
            return;
        if (touches[i].Phase == TouchPhase.Began)
        {
            touches[i] = touches[i] with { Position = position };
            endDue[i] = phase;
            isEndDue[i] = true;
            return;
        }
        touches[i] = new Touch(id, position, phase);
    }

    public void Clear()
    {
        Count = 0;
        Array.Clear(isEndDue);
    }

    private int IndexOf(long id)
    {
        for (var i = 0; i < Count; i++)
        {
            // Skipping ended touches lets a reused id take a new slot while its old entry is still
            // listed.
            if (touches[i].Id == id && touches[i].Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
                return i;
        }
        return -1;
    }
}
