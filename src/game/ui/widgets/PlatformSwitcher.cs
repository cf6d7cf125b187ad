namespace Lamplight.Game;

/// <summary>Shows its object only on the platforms its list names, judged each time the object turns on.</summary>
public partial class PlatformSwitcher : FCScriptlet
{
    public List<PLATFORM> platforms = [];

    public override void FCAwake()
    {
        base.FCAwake();
        isStartOnly = true;
    }

    /// <summary>The bit of the platform the game runs on, as its host says.</summary>
    public static PLATFORM Running => Application.Host?.Platform switch
    {
        HostPlatform.Windows => PLATFORM.WIN,
        HostPlatform.MacOS => PLATFORM.MAC,
        HostPlatform.Linux => PLATFORM.LINUX,
        HostPlatform.Android => PLATFORM.ANDROID,
        HostPlatform.IOS => PLATFORM.IOS,
        _ => PLATFORM.OTHER,
    };

    public bool Passes()
    {
        var running = Running;
        foreach (var entry in platforms)
        {
            if (entry != PLATFORM.ANY && (entry & running) != 0)
                return true;
        }
        return false;
    }

    protected override void OnHostEnable()
    {
        if (!Passes())
            SceneObject.SetActive(false);
    }
}
