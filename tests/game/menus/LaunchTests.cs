/*
 * Follows the launch screen through its timed steps to the title, and checks the version label,
 * the publisher filter and a step's wait on their own. The order of the steps is found by polling
 * which of them is on screen frame by frame, so the steps are looked up before the run, while the
 * launch screen still exists.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>The launch screen's steps, in the builds they are meant for, up to the title.</summary>
public sealed class LaunchTests : MenusTest
{
    private static LauncherTimeScript Step(string name) =>
        SceneObject.Find("LaunchScreen")!.Transform.Find(name)!.SceneObject.GetComponent<LauncherTimeScript>()!;

    [Fact]
    public void The_steps_show_one_after_another_and_a_step_for_another_publisher_never_shows()
    {
        var headphones = Step("Headphones");
        var publisher = Step("Publisher");
        var sounds = Step("Sounds");
        // Set before any frame is run here, to a publisher other than the QUENTARA of this build,
        // so that the launch has to pass over this step.
        publisher.targetPub = VersionScript.PUBLISHER.HOLBRIX;
        var seen = new List<string>();
        RunUntil(() =>
        {
            foreach (var step in new[] { headphones, sounds, publisher })
            {
                // A step may be gone while the polling goes on, so it is tested for life first. A
                // name is added only when it differs from the last one: a step shown for many
                // frames counts once, but one that came back after another would be listed again.
                if (EngineObject.Alive(step) && step.ui!.DCActive && (seen.Count == 0 || seen[^1] != step.SceneObject.Name))
                    seen.Add(step.SceneObject.Name);
            }
            return Scenes.ActiveScene.Name == "TitleScene";
        }, "the title scene");

        Assert.Equal(["Headphones", "Sounds"], seen);
        Assert.True(AudioResourceList.Instance!.GetBundle("bgm_night") is not null, "the sounds were not loaded");
        RunUntil(() => Switcher.IsActive(RegisteredUIID.TITLE_SCREEN), "the title screen");
        Assert.False(EngineObject.Alive(headphones), "the launch screen outlived the launch");
    }

    [Theory]
    [InlineData(HostPlatform.Linux, "ver:L")]
    [InlineData(HostPlatform.Android, "ver:A")]
    [InlineData(HostPlatform.Windows, "ver:W")]
    public void The_version_label_names_the_platform_the_game_runs_on(HostPlatform platform, string label)
    {
        Launch(platform);
        RunFrames(1);
        var version = Scenes.FindFirst<VersionScript>()!;
        Assert.Equal(label, version.ugui!.Text);
        Assert.Equal(VersionScript.PUBLISHER.QUENTARA, VersionScript.spublisher);
    }

    /// <summary>
    /// isAny turns the filter round: without it an object naming QUENTARA stays in this build, with
    /// it that object goes and one naming DEVANTIL stays.
    /// </summary>
    [Theory]
    [InlineData(false, VersionScript.PUBLISHER.QUENTARA, true)]
    [InlineData(false, VersionScript.PUBLISHER.DEVANTIL, false)]
    [InlineData(true, VersionScript.PUBLISHER.DEVANTIL, true)]
    [InlineData(true, VersionScript.PUBLISHER.QUENTARA, false)]
    public void An_object_lives_only_in_the_builds_its_publisher_filter_names(bool isAny, VersionScript.PUBLISHER target,
        bool lives)
    {
        var obj = new SceneObject("Sign");
        // Kept inactive until the filter has both its fields, so that it does not act on their
        // defaults.
        obj.SetActive(false);
        var filter = obj.AddComponent<PublisherScript>();
        filter.isAny = isAny;
        filter.target = target;
        obj.SetActive(true);
        RunFrames(1);
        Assert.Equal(lives, EngineObject.Alive(obj));
    }

    [Theory]
    [InlineData(2.7f, 2.7)]
    [InlineData(0.0004f, 0.0)]
    public void A_step_waits_its_time_in_whole_milliseconds(float time, double seconds)
    {
        var step = Step("Headphones");
        step.time = time;
        var start = Time.RealNow;
        var wait = step.WaitAsync();
        // 0.0004 s is 0.4 ms, no whole millisecond, so that wait must be over on return; 2.7 s
        // must still be pending.
        Assert.Equal(seconds == 0, wait.IsCompleted);
        RunUntil(() => wait.IsCompleted, "the step's wait");
        Assert.InRange(Time.RealNow - start, seconds, seconds + 2 * HeadlessHost.FrameSeconds);
    }
}
