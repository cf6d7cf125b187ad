namespace Lamplight.Game;

public partial class ControllerMappingCenter
{
    /// <summary>The icon of the toast that greets a device player 1 takes up.</summary>
    public static string ConnectIcon(ControllerKind kind) => kind switch
    {
        ControllerKind.Keyboard => "ckeyboard",
        ControllerKind.Pad => "cjoypad",
        ControllerKind.Mouse => "cmouse",
        _ => "unknown",
    };

    /// <summary>The icon of the toast for a device pulled out; none for a mouse, which is never announced.</summary>
    public static string? DisconnectIcon(ControllerKind kind) => kind switch
    {
        ControllerKind.Keyboard => "dkeyboard",
        ControllerKind.Pad => "djoypad",
        ControllerKind.Mouse => null,
        _ => "unknown",
    };
}
