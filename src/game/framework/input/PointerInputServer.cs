namespace Lamplight.Game;

/// <summary>Any release of the primary mouse button is the "any key" of the pad, so a click goes past a title.</summary>
public sealed class PointerInputServer : FCScriptlet
{
    public override void FCAwake()
    {
        base.FCAwake();
        isStartOnly = false;
    }

    public override void FCUpdate()
    {
        base.FCUpdate();
        if (Input.Mouse.GetButtonUp(MouseButton.Left))
            InputReceptor.Instance?.Request(InputRequestID.ANYKEY, false);
    }
}
