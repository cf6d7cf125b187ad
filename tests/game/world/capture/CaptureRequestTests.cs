/*
 * Checks that each capture camera holds one pending request and serves it after the next drawn
 * frame. The tests put requests in through Take or TakeSave, run frames, then read the outcome
 * from takeRequest, IsImageChanged or the autosave's summary on disk. The constructors make a
 * temporary folder and pass its path to the base class, so saves land there.
 */
using Lamplight.Game;
using Lamplight.Tests.Storage;

namespace Lamplight.Tests;

/// <summary>The capture cameras' one pending request, served after the next rendered frame, in the launch scene.</summary>
public sealed class CaptureRequestTests : HalTest
{
    private readonly TempFolder data;

    /// <summary>
    /// Two constructors are chained because the folder must exist before the base constructor takes
    /// its path, and the field must keep that same folder.
    /// </summary>
    public CaptureRequestTests()
        : this(new TempFolder())
    {
    }

    private CaptureRequestTests(TempFolder data)
        : base(data.Root)
    {
        this.data = data;
    }

    private static ScreenCaptureCamera Screen => ScreenCaptureCamera.Instance!;

    private static NoSceneSaveData Flags => NoSceneSaveData.Instance!;

    private bool Saved()
    {
        // The save has to finish before the disk is looked at. The summary stays once written, so
        // a second save can't be told by this method.
        SBox.I().SaveWait();
        return File.Exists(Path.Combine(data.Root, DataSaver.AUTO_SUMMARY_PATH));
    }

    [Fact]
    public void A_request_is_served_after_the_frame_is_drawn_and_a_later_one_in_the_same_frame_replaces_it()
    {
        Flags.setBoolValue(SaveIDWithBoolValue.STORY_MEET195, true);
        Screen.Take(SaveIDWithImageValue.MEMORY_SHOES, ScreenCaptureCamera.REQUEST_CAPTURE);
        Screen.TakeSave(true, "", "");
        Assert.False(Flags.IsImageChanged);
        RunFrames(1);
        Assert.Equal(ScreenCaptureCamera.REQUEST_NONE, Screen.takeRequest);
        Assert.True(Saved());

        // Changing a bool flag gives the autosave something to write, so an unchanged write time
        // below means the save was replaced, not that it had nothing new.
        Flags.setBoolValue(SaveIDWithBoolValue.STORY_MEET195, false);
        Screen.TakeSave(true, "", "");
        Screen.Take(SaveIDWithImageValue.MEMORY_SHOES, ScreenCaptureCamera.REQUEST_CAPTURE);
        var before = File.GetLastWriteTimeUtc(Path.Combine(data.Root, DataSaver.AUTO_SUMMARY_PATH));
        RunFrames(1);
        Assert.True(Flags.IsImageChanged);
        Assert.Equal(before, File.GetLastWriteTimeUtc(Path.Combine(data.Root, DataSaver.AUTO_SUMMARY_PATH)));
    }

    [Fact]
    public void An_autosave_after_string_flags_alone_keeps_its_thumbnail_but_writes_no_slot()
    {
        Flags.setStringValue(SaveIDWithStringValue.CURRENT_CLOTH_NAME, "SECURITY_GUARD");
        Screen.TakeSave(true, "", "");
        RunFrames(1);
        Assert.True(Flags.IsImageChanged);
        Assert.False(Saved());
    }

    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    public void A_request_the_camera_does_not_know_is_cleared_without_a_capture(int request)
    {
        Screen.Take(SaveIDWithImageValue.MEMORY_SHOES, request);
        var objects = ObjectCaptureCamera.Instance!;
        // The two cameras get different unknown numbers, 2 and 3 or 7 and 8, and both must fall
        // back to 0.
        objects.Take(SaveIDWithImageValue.MEMORY_SHOES, Vector2.Zero, request + 1);
        RunFrames(1);
        Assert.Equal((0, 0), (Screen.takeRequest, objects.takeRequest));
        Assert.False(Flags.IsImageChanged);
    }

    [Fact]
    public void A_picture_at_a_point_moves_the_scene_camera_there_and_it_stays_until_Hal_is_focused_again()
    {
        Settle();
        var follow = FollowCamera.Main!;
        Screen.Take(SaveIDWithImageValue.MEMORY_SHOES, new Vector2(40f, 10f), ScreenCaptureCamera.REQUEST_CAPTURE);
        Assert.Equal(0, follow.Targets.Count);
        RunFrames(20);
        Assert.Equal(new Vector2(40f, 10f), follow.Position);
        Hal.Focus(Hal.RefocusSpeed, true);
        RunFrames(120);
        Assert.True(Vector2.Distance(follow.Position, new Vector2(40f, 10f)) > 50f, "The camera did not come back to Hal.");
    }

    public override void Dispose()
    {
        // The base class was given the folder's path, so it is shut down before the folder goes.
        base.Dispose();
        data.Dispose();
    }
}
