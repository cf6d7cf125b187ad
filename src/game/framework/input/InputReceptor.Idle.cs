namespace Lamplight.Game;

public partial class InputReceptor
{
    /// <summary>Seconds of game time without a void or string request after which the player counts as idle.</summary>
    public const float IdleSeconds = 10f;

    private static readonly Action<INoControllHandler> TellIdle = static h => h.NoInputNotify();
    private static readonly Action<INoControllHandler> TellActive = static h => h.InputNotify();

    private readonly HandlerList<INoControllHandler> noControllHandlers = new();

    /// <summary>Game time of the last void or string request that passed.</summary>
    private double lastControllTime;

    /// <summary>The idle state seen on the previous frame.</summary>
    private bool noControll;

    public void AddNoControllHandler(INoControllHandler handler) => noControllHandlers.Add(handler);

    public void RemoveNoControllHandler(INoControllHandler handler) => noControllHandlers.Remove(handler);

    // The first frame of a new state only records it; the notices of a state come from its second frame on.
    public override void FCUpdate()
    {
        base.FCUpdate();
        var idle = Time.Now - lastControllTime >= IdleSeconds;
        if (idle == noControll)
            noControllHandlers.Notify(idle ? TellIdle : TellActive);
        noControll = idle;
    }
}
