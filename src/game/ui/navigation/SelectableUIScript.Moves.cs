namespace Lamplight.Game;

public partial class SelectableUIScript
{
    private static readonly Action<SelectableUIScript> PassRight = static n => n.Right();
    private static readonly Action<SelectableUIScript> PassLeft = static n => n.Left();
    private static readonly Action<SelectableUIScript> PassUp = static n => n.Up();
    private static readonly Action<SelectableUIScript> PassDown = static n => n.Down();

    private static int liveNodes;

    /// <summary>Hidden nodes passed over by the move under way.</summary>
    private static int hiddenHops;

    public virtual void Right() => Move(right, InDirect.LEFT, PassRight);

    public virtual void Left() => Move(left, InDirect.RIGHT, PassLeft);

    public virtual void Up() => Move(up, InDirect.BOTTOM, PassUp);

    public virtual void Down() => Move(down, InDirect.TOP, PassDown);

    // A move passes on over a hidden neighbour in the same direction; once it has passed more hidden nodes than
    // there are, it is going round a ring of them and the selection stays where it is.
    private static void Move(SelectableUIScript? next, InDirect side, Action<SelectableUIScript> passOn)
    {
        if (next is null || !EngineObject.Alive(next))
            return;
        if (next.SceneObject.ActiveInHierarchy)
        {
            next.Select(side);
            return;
        }
        if (hiddenHops > liveNodes)
            return;
        var outermost = hiddenHops == 0;
        hiddenHops++;
        try
        {
            passOn(next);
        }
        finally
        {
            if (outermost)
                hiddenHops = 0;
        }
    }
}
