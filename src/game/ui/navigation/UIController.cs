namespace Lamplight.Game;

/// <summary>
/// The screen-level element that, while open, moves the selection with the direction requests and presses and
/// releases the selected node with the pad's OK button.
/// </summary>
public class UIController : DCScriptlet, IVoidRequestHandler
{
    public const string OkAction = "OK";

    private static readonly InputRequestID[] Directions =
        [InputRequestID.LEFT, InputRequestID.UP, InputRequestID.RIGHT, InputRequestID.DOWN];

    /// <summary>The node selected when the controller has opened.</summary>
    public SelectableUIScript? defaultStart;

    /// <summary>Player 1 while the controller is open.</summary>
    public Player? player { get; private set; }

    // Unlike other elements, the controller is driven every frame.
    public override void FCAwake()
    {
        base.FCAwake();
        isStartOnly = false;
    }

    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        if (player is not null && !QuitScript.applicationIsQuitting)
            Unregister();
    }

    public override void FCUpdate()
    {
        base.FCUpdate();
        if (player is null || SelectableUIScript.currentSelect is not { } node)
            return;
        // A release and a new press in one frame count as the release alone.
        if (player.GetButtonUp(OkAction))
            node.OnPointerUp(null);
        else if (player.GetButtonDown(OkAction))
            node.OnPointerDown(null);
    }

    public override void DCEndOnEnable()
    {
        base.DCEndOnEnable();
        defaultStart?.Select(SelectableUIScript.InDirect.SELF);
        if (InputReceptor.Instance is { } receptor)
        {
            foreach (var id in Directions)
                receptor.AddVoidHandler(id, this);
        }
        player = Input.GetPlayer(0);
    }

    public override void DCEndOnDisable()
    {
        base.DCEndOnDisable();
        Unregister();
        player = null;
    }

    public void Request(InputRequestID requestKey, bool isLoop)
    {
        if (SelectableUIScript.currentSelect is not { } node)
            return;
        switch (requestKey)
        {
            case InputRequestID.DOWN:
                Say("Down");
                node.Down();
                break;
            case InputRequestID.UP:
                Say("Up");
                node.Up();
                break;
            case InputRequestID.RIGHT:
                Say("Right");
                node.Right();
                break;
            case InputRequestID.LEFT:
                Say("Left");
                node.Left();
                break;
        }
    }

    private void Unregister()
    {
        if (InputReceptor.Instance is not { } receptor)
            return;
        foreach (var id in Directions)
            receptor.RemoveVoidHandler(id, this);
    }

    private void Say(string line)
    {
        if (onLog)
            Log.Info(line, this);
    }
}
