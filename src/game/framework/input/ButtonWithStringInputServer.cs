namespace Lamplight.Game;

/// <summary>An on-screen button that sends a request with its text, such as the menu it opens, when the finger leaves it.</summary>
public sealed class ButtonWithStringInputServer : NCScriptlet, IPointerUpHandler
{
    public InputRequestID inputRequestID = InputRequestID.BUTTON;

    public string requestValue = "";

    public void OnPointerUp(PointerEvent pointer)
    {
        if (onLog)
            Log.Info("onPointerUP " + SceneObject.Name, this);
        InputReceptor.Instance?.RequestWithString(inputRequestID, requestValue);
    }
}
