namespace Lamplight.Game;

/// <summary>
/// Keeps the action menu off Hal. It opens right of the centre, beside him; where the camera cannot put Hal left
/// of it, as at the east end of a narrow room, it opens as far left of the centre instead.
/// </summary>
public sealed class ActionMenuSide : FCScriptlet, ChangeUIIDHandler
{
    /// <summary>How far Hal reaches either side of his position, in world units.</summary>
    public const float HalHalfWidth = 10f;

    private DCMoveUI? move;
    private RectTransform? rect;
    private Vector2 start;
    private Vector2 stop;
    private Vector2 end;

    /// <summary>The menu opened on the left this time.</summary>
    public bool isLeft { get; private set; }

    public override void FCAwake()
    {
        base.FCAwake();
        move = GetComponent<DCMoveUI>();
        rect = GetComponent<RectTransform>();
        if (move is not null)
            (start, stop, end) = (move.startPosition, move.stopPosition, move.endPosition);
    }

    public override void FCStart()
    {
        base.FCStart();
        DCScriptletController.Instance?.AddChangedUIIDHandler(RegisteredUIID.ACTION_SCREEN, this);
    }

    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        if (!QuitScript.applicationIsQuitting)
            DCScriptletController.Instance?.RemoveChangedUIIDHandler(RegisteredUIID.ACTION_SCREEN, this);
    }

    // The screen tells this before the menu under it starts to move in.
    public void StartOnEnabledUIID(RegisteredUIID id)
    {
        if (move is null || rect is null)
            return;
        isLeft = CoversHal();
        move.startPosition = Side(start);
        move.stopPosition = Side(stop);
        move.endPosition = Side(end);
    }

    public void EndOnEnabledUIID(RegisteredUIID id) { }

    public void StartOnDisabledUIID(RegisteredUIID id) { }

    public void EndOnDisabledUIID(RegisteredUIID id) { }

    private Vector2 Side(Vector2 authored) => isLeft ? new Vector2(-authored.X, authored.Y) : authored;

    // Hal's place in the view, in the canvas's units from its centre, against the menu's near edge.
    private bool CoversHal()
    {
        if (FollowCamera.Main is not { } camera || Hal.Instance is not { } hal || camera.ViewSize.X <= 0f)
            return false;
        var scale = Canvas.Width / camera.ViewSize.X;
        var halRight = (hal.Transform.Position.X - camera.Position.X + HalHalfWidth) * scale;
        return halRight > stop.X - rect!.Size.X / 2f;
    }
}
