namespace Lamplight.Game;

/// <summary>The talk box: a tap on it is an any key.</summary>
public sealed class TextBoxScript : NCScriptlet, IPointerUpHandler
{
    private const string PointerUpLine = "TextBoxScript onPointerUP";

    public void OnPointerUp(PointerEvent pointer)
    {
        if (onLog && Log.IsOn)
            Log.Info(PointerUpLine, this);
        InputReceptor.Instance?.Request(InputRequestID.ANYKEY, false);
    }
}
