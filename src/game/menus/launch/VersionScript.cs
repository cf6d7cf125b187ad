namespace Lamplight.Game;

/// <summary>
/// The build's publisher variant, for the whole process once it starts, and the version label of the platform
/// the game runs on.
/// </summary>
public sealed class VersionScript : Component
{
    public enum PUBLISHER
    {
        ALL = 0,
        QUENTARA = 1,
        HOLBRIX = 2,
        DEVANTIL = 3,
    }

    /// <summary>The variant in force: the one of the last label that started.</summary>
    public static PUBLISHER spublisher = PUBLISHER.QUENTARA;

    public UIText? ugui;
    public PUBLISHER publisher = PUBLISHER.QUENTARA;

    public string switchCode = "ver:S";
    public string switchVersion = "";
    public string ps4Code = "ver:P4";
    public string ps4Version = "";
    public string macCode = "ver:X";
    public string macVersion = "";
    public string winCode = "ver:W";
    public string winVersion = "";
    public string androidCode = "ver:A";
    public string androidVersion = "";
    public string iosCode = "ver:I";
    public string iosVersion = "";
    public string linuxCode = "ver:L";
    public string linuxVersion = "";

    protected override void OnHostStart()
    {
        spublisher = publisher;
        if (ugui is not null)
            ugui.Text = Label(Application.Host?.Platform ?? HostPlatform.Linux);
    }

    /// <summary>The code and version of a platform.</summary>
    public string Label(HostPlatform platform) => platform switch
    {
        HostPlatform.Windows => winCode + winVersion,
        HostPlatform.MacOS => macCode + macVersion,
        HostPlatform.Android => androidCode + androidVersion,
        HostPlatform.IOS => iosCode + iosVersion,
        _ => linuxCode + linuxVersion,
    };
}
