using System.Globalization;

namespace Lamplight.Game;

/// <summary>Sets the frame rate the game aims at, and the pointer's cursor while it is over its object.</summary>
public class SetupConfig : FCSingletonScriptlet<SetupConfig>, IPointerEnterHandler, IPointerExitHandler
{
    public const int FPS = 60;

    public Texture? cursorTexture;
    public CursorMode cursorMode;
    public Vector2 hotSpot;

    public override void FCStart()
    {
        base.FCStart();
        Time.TargetFrameRate = FPS;
        if (onLog && Log.IsOn)
            Log.Info("FPSを" + FPS.ToString(CultureInfo.InvariantCulture) + "に設定しました");
    }

    public override void FCUpdate()
    {
        base.FCUpdate();
        if (onLog && Log.IsOn)
            Log.Info(string.Format(CultureInfo.InvariantCulture, "{0}fps", 1f / Time.FrameDelta));
    }

    /// <summary>The pointer came over its object's collider.</summary>
    public void OnPointerEnter(PointerEvent pointer) => Cursor.Set(cursorTexture, hotSpot, cursorMode);

    /// <summary>The pointer left it: the default cursor again, with the same mode.</summary>
    public void OnPointerExit(PointerEvent pointer) => Cursor.Set(null, Vector2.Zero, cursorMode);
}
