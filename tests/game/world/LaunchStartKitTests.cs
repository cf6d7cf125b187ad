/*
 * Loads a scene whose start kit meets a SCENE_CHANGING flag that is already true, and steps
 * through it frame by frame to show that the kit only closes the loading panel.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class LaunchStartKitTests : FrameworkTest
{
    [Fact]
    public void A_kit_that_starts_with_the_driver_does_nothing_but_still_closes_the_loading_panel()
    {
        DefineScene("Launch", b =>
        {
            var root = BaseSystem(b);
            root.AddComponent<NoSceneSaveData>();
            root.AddComponent<DCScriptletController>();
            Panel.On(b.Root("Loading"), RegisteredUIID.LOADING, open: true, 0f, 0f);
            var kit = b.Root("Kit").AddComponent<FCSceneStartScriptlet>();
            var common = b.Root("Common").AddComponent<Seq>();
            common.Label = "Common";
            kit.commonEvents = [common];
        });
        Load("Launch");
        // Set after the load but before the first frame, so the kit finds it when it first runs.
        NoSceneSaveData.Instance!.setBoolValue(SaveIDWithBoolValue.SCENE_CHANGING, true);
        RunFrames(1);
        var kit = Find<FCSceneStartScriptlet>("Kit");

        Assert.Null(kit.finishEvent);
        Assert.Equal(3, kit.count);
        RunFrames(2);
        // Three frames have passed and the panel is still open; the fourth must close it.
        Assert.DoesNotContain("Loading.close", Journal.Lines);
        RunFrames(1);
        Assert.Contains("Loading.close", Journal.Lines);
        RunFrames(5);
        Assert.Empty(Journal.Of("work"));
        Assert.True(NoSceneSaveData.Instance.getBoolValue(SaveIDWithBoolValue.SCENE_CHANGING));
    }
}
