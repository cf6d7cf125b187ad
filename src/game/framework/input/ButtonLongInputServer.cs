namespace Lamplight.Game;

/// <summary>
/// An on-screen button that must be held for its duration, by finger or by a pad action, before it sends its
/// request; it goes on sending it every frame until let go. Its material shows how far the hold has come.
/// </summary>
public sealed class ButtonLongInputServer : FCScriptlet, IPointerDownHandler, IPointerUpHandler
{
    public const string ProgressParameter = "_Intensity";

    public InputRequestID inputRequestID = InputRequestID.OK;

    /// <summary>Game time at which the hold began.</summary>
    public float lastPressTime;

    /// <summary>The pad action of the first player that holds the button too; none when empty.</summary>
    public string action = "";

    public float duration = 3f;

    public bool press;

    /// <summary>Shows the hold's progress in its float "_Intensity": 0 at the start, 1 when the request goes.</summary>
    public Material? targetMaterial;

    public Player? player;

    public override void FCUpdate()
    {
        base.FCUpdate();
        player = Input.GetPlayer(0);
        if (action.Length > 0)
        {
            if (player.GetButtonDown(action))
                Press();
            else if (player.GetButtonUp(action))
                Release();
        }
        if (!press || InputReceptor.Instance is not { } receptor)
            return;
        var held = (float)Time.Now - lastPressTime;
        if (targetMaterial is not null && !receptor.isLockRequest(inputRequestID))
            targetMaterial.SetFloat(ProgressParameter, held / duration);
        if (held > duration)
            receptor.Request(inputRequestID, false);
    }

    public void OnPointerDown(PointerEvent pointer) => Press();

    public void OnPointerUp(PointerEvent pointer)
    {
        if (onLog)
            Log.Info("onPointerUP " + SceneObject.Name, this);
        Release();
    }

    /// <summary>Begins a hold; scene data binds it to UI events too.</summary>
    public void Press()
    {
        lastPressTime = (float)Time.Now;
        press = true;
    }

    public void Release()
    {
        targetMaterial?.SetFloat(ProgressParameter, 0f);
        press = false;
    }
}
