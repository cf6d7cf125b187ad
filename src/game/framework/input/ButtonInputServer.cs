namespace Lamplight.Game;

/// <summary>An on-screen button that sends one request, as the pad's button would, when the finger leaves it.</summary>
public sealed class ButtonInputServer : NCScriptlet, IPointerUpHandler
{
    public InputRequestID inputRequestID = InputRequestID.OK;

    public void OnPointerUp(PointerEvent pointer)
    {
        if (onLog)
            Log.Info("onPointerUP " + SceneObject.Name, this);
        Send();
    }

    /// <summary>Sends the request as a tap on the button does, for a scene's call list to press it from elsewhere.</summary>
    public void Send() => InputReceptor.Instance?.Request(inputRequestID, false);
}
