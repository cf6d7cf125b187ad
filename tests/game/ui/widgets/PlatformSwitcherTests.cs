/*
 * Gives a PlatformSwitcher a list of platforms on a host that reports one running platform, then
 * checks one frame later whether its object is still active. The application is reset and started
 * anew per case, so no platform carries over from the case before.
 */
using Lamplight.Game;
using static Lamplight.Game.PlatformSwitcher.PLATFORM;

namespace Lamplight.Tests;

public sealed class PlatformSwitcherTests : EngineTest
{
    /// <summary>
    /// ANY matches nothing by itself: it fails alone on Linux and passes beside LINUX, whereas ALL
    /// passes alone. An empty list hides the object.
    /// </summary>
    public static TheoryData<PlatformSwitcher.PLATFORM[], HostPlatform, bool> Cases => new()
    {
        { [ANDROID], HostPlatform.Android, true },
        { [ALL], HostPlatform.Android, true },
        { [ALL], HostPlatform.Linux, true },
        { [WIN | MAC], HostPlatform.Linux, false },
        { [ANY, LINUX], HostPlatform.Linux, true },
        { [ANY], HostPlatform.Linux, false },
        { [], HostPlatform.Windows, false },
        { [IOS], HostPlatform.IOS, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_object_shows_only_on_a_platform_its_list_names(PlatformSwitcher.PLATFORM[] platforms,
        HostPlatform running, bool shown)
    {
        // The host claims the platform, as the game's real one would report it.
        Application.Reset();
        var host = new HeadlessHost(seed: 7, platform: running);
        Application.Start(host);
        var obj = new SceneObject("Sign");
        // The object is off while its list is filled, so the switcher turns on with the list
        // complete.
        obj.SetActive(false);
        obj.AddComponent<PlatformSwitcher>().platforms.AddRange(platforms);
        obj.SetActive(true);
        host.RunFrames(1);
        Assert.Equal(shown, obj.ActiveSelf);
    }
}
