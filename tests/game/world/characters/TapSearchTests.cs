/*
 * Checks when a mouse click on the scene picture becomes a search. The test class registers itself
 * as a handler of the search request and counts what arrives, while Hal's move target shows which
 * object he was sent to. A click is aimed by turning a world point into a window pixel, so it
 * takes the same way in as a player's.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class TapSearchTests : SearchTest, IVoidRequestHandler
{
    private int searches;

    public TapSearchTests()
    {
        InputReceptor.Instance!.AddVoidHandler(InputRequestID.SEARCH, this);
        // Forty units west of the crates at -180, so a search that succeeds has to walk him there.
        PlaceHal(-220f);
    }

    void IVoidRequestHandler.Request(InputRequestID requestKey, bool isLoop) => searches++;

    /// <summary>Clicks the window pixel that shows the world point, as a player taps an object on the scene picture.</summary>
    private void ClickAt(Vector2 world)
    {
        // The camera gives a pixel of the picture and the layout then places it in the window, so
        // the click hits whatever the window's size.
        var camera = FollowCamera.Main!.GetComponent<Camera>()!;
        var picture = camera.WorldToTarget(new Vector3(world, 0f));
        var window = Display.Layout(Host.WindowWidth, Host.WindowHeight).PictureToWindow(picture);
        Host.Input.Click(window);
        RunFrames(2);
    }

    // The pad's dead zone of 0.2 is taken off and the rest stretched: 0.35 on the pad reads 0.1875.
    [Theory]
    [InlineData(0.35f, 0.1875f, true)]
    [InlineData(-0.35f, -0.1875f, true)]
    [InlineData(0.44f, 0.3f, false)]
    public void A_click_on_an_object_searches_it_unless_the_stick_is_walking_Hal(float pushed, float stick, bool searched)
    {
        var crate = Searchable("Crate", -180f);
        var pad = Host.Input.PlugPad();
        Host.Input.MoveAxis(pad, PadAxis.LeftX, pushed);
        RunFrames(2);
        // Pins the value the game reads: 0.44 becomes (0.44 - 0.2) / 0.8 = 0.3, which blocks the
        // click, while 0.1875 does not.
        Assert.Equal(stick, InputRequestBuffer.Instance!.axisX, 1e-3f);
        ClickAt(new Vector2(-180f, -40f));
        Assert.Equal(searched ? 1 : 0, searches);
        Assert.Equal(searched ? crate : null, Hal.moveTarget);
        // The target is set at once, but the action screen needs Hal's walk to the crate first.
        if (searched)
            RunUntil(() => Hal.GetActionTarget() == crate, "the action screen on the clicked crate", 120);
    }

    [Fact]
    public void A_click_passes_over_what_cannot_be_searched_to_the_object_behind_it()
    {
        // A larger z lies deeper, so the click meets the post at 0, then the shelf at 1 and the
        // crate last. The post has no search script, and the shelf belongs to a group Hal is not
        // in.
        var crate = Searchable("Crate", -180f, z: 2f);
        var shelf = Searchable("Shelf", -180f, z: 1f, group: "Upstairs");
        var post = new SceneObject("Post");
        post.Transform.Position = new Vector3(-180f, -40f, 0f);
        post.AddComponent<BoxCollider2D>().IsTrigger = true;
        RunFrames(1);
        ClickAt(new Vector2(-180f, -40f));
        Assert.Equal(1, searches);
        Assert.Same(crate, Hal.moveTarget);
        Assert.NotSame(shelf, Hal.moveTarget);
    }

    [Fact]
    public void Scenery_a_locked_search_or_a_running_event_take_no_click()
    {
        var crate = Searchable("Crate", -180f);
        RunFrames(1);
        ClickAt(new Vector2(-260f, -40f));
        InputReceptor.Instance!.ChangeLockPattern(RequestLockPatternID.TEXTBOX);
        ClickAt(new Vector2(-180f, -40f));
        // The lock is lifted again so that the running script alone can stop the third click.
        InputReceptor.Instance!.ChangeLockPattern(RequestLockPatternID.SEARCH);
        crate.GetComponent<MultiMethodScript>()!.alive = true;
        ClickAt(new Vector2(-180f, -40f));
        // One count covers the three clicks, so any of them getting through fails here.
        Assert.Equal(0, searches);
        Assert.Null(Hal.moveTarget);
    }

    [Fact]
    public void A_click_on_a_hidden_object_sends_the_search_and_Hal_finds_it_where_he_stands()
    {
        var crate = Searchable("Crate", -180f);
        crate.hideFlag = SaveIDWithBoolValue.STORY_MEET195;
        RunFrames(1);
        ClickAt(new Vector2(-180f, -40f));
        Assert.Equal(1, searches);
        Assert.False(crate.isHide());
        // The search reveals the crate without sending Hal on a walk to it.
        Assert.Null(Hal.moveTarget);
    }
}
