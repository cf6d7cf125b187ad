using System.Globalization;

namespace Lamplight.Game;

/// <summary>Sets the frame rate the game aims at.</summary>
public class SetupConfig : FCSingletonScriptlet<SetupConfig>
{
    public const int FPS = 60;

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
}
