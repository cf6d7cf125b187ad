/*
 * Watches the alpha of SyncUI while the save worker writes a large list and after the write has
 * ended. The write goes at its own pace beside the headless clock, so the test waits on
 * box.isSaving for both its start and its end instead of counting frames.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>The saving indicator over a real write of the save worker.</summary>
public sealed class SavingIndicatorTests : UITest
{
    // Enough lines that the write lasts many frames of the headless clock.
    private const int Lines = 300_000;
    private const int ManyFrames = 1_000_000;

    private SyncUI indicator = null!;
    private UIImage disk = null!;

    public SavingIndicatorTests() => StartWith((b, canvas) =>
    {
        var obj = Rect(b, canvas, "Disk", new Vector2(12, 12));
        disk = obj.AddComponent<UIImage>();
        disk.Color = new Color(0.5f, 0.6f, 0.7f, 0f);
        indicator = obj.AddComponent<SyncUI>();
        indicator.image = disk;
    });

    [Fact]
    public void The_indicator_shows_while_the_worker_writes_and_fades_a_hundredth_a_frame_after_keeping_its_colour()
    {
        RunFrames(3);
        Assert.Equal((0f, false), (indicator.alpha, disk.Enabled));
        var lines = new List<string>(Lines);
        for (var i = 0; i < Lines; i++)
            lines.Add("a line to keep the worker busy " + i);
        var box = SBox.I();
        box.Open("", NotificationPost.NoticeType.SYSTEM, false);
        box.SaveStringList(lines, "indicator");
        box.Close();

        Host.RunUntil(() => box.isSaving, ManyFrames, "the write to start");
        RunFrames(5);
        Host.RunUntil(() => !box.isSaving, ManyFrames, "the write to end");
        RunFrames(1);
        var fading = indicator.alpha;
        // A few frames of fading may have passed by the time the end is noticed, hence a range
        // instead of exactly 1; the next check starts from the value read here.
        Assert.InRange(fading, 0.95f, 1f);
        RunFrames(10);
        // Ten frames at 0.01 each take off 0.1.
        Assert.Equal(fading - 0.1f, indicator.alpha, 0.0001f);
        Assert.Equal(new Color(0.5f, 0.6f, 0.7f, indicator.alpha), disk.Color);
        Assert.True(disk.Enabled);
    }
}
