namespace Lamplight.Game;

/// <summary>
/// One branch of an event script: conditions over the flags, the platforms it may run on, and its commands in
/// order. Authored in the scene and only read at run time.
/// </summary>
public partial class EventSettings : NCScriptlet
{
    /// <summary>The author's label; nothing reads it.</summary>
    public string settingName = "";

    /// <summary>Components that keep running while the branch pauses the world.</summary>
    public List<FCPausableScriptlet> ignorePauseList = [];

    /// <summary>The branch pauses every driven component but Hal and the ignored ones while it runs.</summary>
    public bool isPause;

    public List<BoolValueSet> boolKeys = [];
    public List<StringValueSet> stringKeys = [];
    public List<FloatValueSet> floatKeys = [];
    public List<IntValueSet> intKeys = [];
    public List<ExternalMethodSet> externalKeys = [];

    public PLATFORM targetPlatform = PLATFORM.ANY;

    public List<MethodInfo> sequenses = [];

    /// <summary>Takes copies of another branch's flag conditions in place of its own; the external ones stay.</summary>
    public void PasteKeys(EventSettings keyBody)
    {
        boolKeys = keyBody.boolKeys.ConvertAll(static k => k.Copy());
        stringKeys = keyBody.stringKeys.ConvertAll(static k => k.Copy());
        floatKeys = keyBody.floatKeys.ConvertAll(static k => k.Copy());
        intKeys = keyBody.intKeys.ConvertAll(static k => k.Copy());
    }

    /// <summary>Whether the mask lets the branch run on the platform the game runs on now.</summary>
    internal bool RunsHere() =>
        targetPlatform == PLATFORM.ANY || (targetPlatform & RunningPlatform) != 0;

    private static PLATFORM RunningPlatform => Application.Host?.Platform switch
    {
        HostPlatform.Windows => PLATFORM.WIN,
        HostPlatform.MacOS => PLATFORM.MAC,
        HostPlatform.IOS => PLATFORM.IOS,
        HostPlatform.Android => PLATFORM.ANDROID,
        HostPlatform.Linux => PLATFORM.LINUX,
        _ => PLATFORM.OTHER,
    };
}
