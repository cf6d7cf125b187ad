/*
 * Checks that one screen magnification reaches the static value, the display, the scale of the
 * screen image and the view of the follow camera together. The constructor builds the camera and
 * the image and hands the image to the ResizeMan instance, which the tests then drive at once or
 * by a timed ease.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class ResizeManTests : PresentationTest
{
    private readonly FollowCamera follow;
    private readonly RawImage image;

    public ResizeManTests()
    {
        follow = Camera.SceneObject.AddComponent<FollowCamera>();
        image = UIScene.Rect("ScreenImage", UIScene.Canvas(), new Rect(0, 0, 256, 144)).SceneObject.AddComponent<RawImage>();
        Resizer.screenImage = image;
    }

    private static ResizeMan Resizer => ResizeMan.Instance!;

    private void AssertShown(float magnification)
    {
        Assert.Equal(magnification, ResizeMan.magnification, 0.0001f);
        Assert.Equal(magnification, Display.Magnification, 0.0001f);
        Assert.Equal(new Vector3(magnification, magnification, 1f), image.Transform.LocalScale);
        Assert.Equal(135f, Camera.OrthographicSize);
        // The full view is 480 by 270 units, its height twice the orthographic size of 135; a
        // magnification of 1.5 leaves 320 by 180.
        var expected = new Vector2(270f * 16f / 9f, 270f) / magnification;
        Assert.Equal(expected.X, follow.ViewSize.X, 0.01f);
        Assert.Equal(expected.Y, follow.ViewSize.Y, 0.01f);
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(3f)]
    [InlineData(1f)]
    public void A_size_magnifies_the_picture_and_the_follow_camera_keeps_the_part_that_stays_visible(float size)
    {
        Resizer.SetSize(size);
        AssertShown(size);
    }

    [Fact]
    public void The_magnification_eases_every_frame_a_new_ease_replaces_the_old_and_a_size_stops_it()
    {
        Resizer.SetSizeForTween(3f, 1f, Ease.Linear);
        RunFrames(30);
        // Halfway through a linear second at 60 frames: 1.5 + 0.5 × (3 − 1.5) = 2.25.
        AssertShown(2.25f);

        Resizer.ResetSizeForTween(1f);
        RunFrames(61);
        AssertShown(1.5f);

        Resizer.SetSizeForTween(2f, 1f, Ease.Linear);
        RunFrames(10);
        Resizer.SetSize(1f);
        // These frames pass the end of the one-second ease, which would show 2 here if it still
        // ran.
        RunFrames(60);
        AssertShown(1f);
    }

    [Fact]
    public void The_magnification_starts_over_with_a_fresh_engine()
    {
        Resizer.SetSize(2f);
        Application.Reset();
        Assert.Equal(1.5f, ResizeMan.magnification);
        Assert.Equal(135f, ResizeMan.resizeScreenSize);
    }
}
