/*
 * Checks where the two capture cameras aim. ScreenCaptureCamera.TakeMemory moves the scene's
 * FollowCamera and drops its targets, while ObjectCaptureCamera.Take moves the object camera
 * itself. Both moves happen in the call, before any frame runs, and the frame after it serves the
 * request.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>Where the capture cameras look when they are asked to picture an object, or Hal when there is none.</summary>
public sealed class CaptureTargetTests : SearchTest
{
    private static readonly Vector2 Offset = new(6f, -4f);

    [Fact]
    public void A_memory_by_the_scene_camera_centres_it_on_the_object_s_camera_point_or_on_Hal_plus_the_offset()
    {
        // One error is expected for each of the two memory requests below, since both name the
        // same missing row.
        ExpectError("The memory list has no row for MEMORY_SHOES");
        ExpectError("The memory list has no row for MEMORY_SHOES");
        PlaceHal(-220f);
        var crate = Searchable("Crate", -180f);
        crate.cameraOffset = new Vector2(0f, 30f);
        RunFrames(1);
        var follow = FollowCamera.Main!;
        var screen = ScreenCaptureCamera.Instance!;

        screen.TakeMemory(SaveIDWithImageValue.MEMORY_SHOES, crate, Offset);
        Assert.Equal(ScreenCaptureCamera.REQUEST_CAPTURE_MEMORY, screen.takeRequest);
        // The crate's camera point is (-180, -15), already raised by its cameraOffset of 30, and
        // Offset brings the view to (-174, -19).
        Assert.Equal(new Vector2(-180f, -15f) + Offset, follow.Position);
        Assert.Equal(0, follow.Targets.Count);
        RunFrames(1);
        Assert.Equal(ScreenCaptureCamera.REQUEST_NONE, screen.takeRequest);

        screen.TakeMemory(SaveIDWithImageValue.MEMORY_SHOES, null, Offset);
        Assert.Equal(Hal.Transform.Position.AsVector2() + Offset, follow.Position);
        RunFrames(1);
    }

    [Fact]
    public void The_object_camera_goes_to_the_object_s_camera_point_plus_the_offset_and_keeps_its_depth()
    {
        var crate = Searchable("Crate", -180f);
        crate.cameraOffset = new Vector2(0f, 30f);
        RunFrames(1);
        var camera = ObjectCaptureCamera.Instance!;
        // The depth is read before the call, because Take may change X and Y but must leave Z as
        // it was.
        var depth = camera.Transform.Position.Z;
        camera.Take(SaveIDWithImageValue.MEMORY_SHOES, crate, Offset, ObjectCaptureCamera.REQUEST_CAPTURE);
        Assert.Equal(new Vector3(new Vector2(-180f, -15f) + Offset, depth), camera.Transform.Position);
        // The object camera's Camera is switched on by the request and off again once the frame
        // has served it.
        Assert.True(camera.GetComponent<Camera>()!.Enabled);
        RunFrames(1);
        Assert.False(camera.GetComponent<Camera>()!.Enabled);
    }
}
