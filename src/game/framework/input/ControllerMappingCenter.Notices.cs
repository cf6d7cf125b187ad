namespace Lamplight.Game;

public partial class ControllerMappingCenter
{
    private const string ConnectTextBefore = "UI_NOTICE_PRE_CONNECT_0000";
    private const string ConnectTextAfter = "UI_NOTICE_POST_CONNECT_0000";
    private const string DisconnectTextBefore = "UI_NOTICE_PRE_DISCONNECT_0000";
    private const string DisconnectTextAfter = "UI_NOTICE_POST_DISCONNECT_0000";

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

    private static void PostConnectNotice(Controller controller) =>
        PostNotice(ConnectTextBefore, controller, ConnectTextAfter, ConnectIcon(controller.Kind));

    private void OnControllerDisconnected(Controller controller)
    {
        if (DisconnectIcon(controller.Kind) is { } icon)
            PostNotice(DisconnectTextBefore, controller, DisconnectTextAfter, icon);
    }

    /// <summary>A system toast that names the device between the texts of two keys.</summary>
    private static void PostNotice(string before, Controller controller, string after, string icon)
    {
        if (NotificationPost.Instance is not { } post)
            return;
        var texts = LanguageDictionary.Instance;
        var text = (texts?.GetText(before) ?? "") + controller.Name + (texts?.GetText(after) ?? "");
        post.Post(new NotificationPost.Notice(NotificationPost.NoticeType.SYSTEM, icon, text));
    }
}
