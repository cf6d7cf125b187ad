/*
 * Follows Hal from the choice of an object to the action screen on it. SetTarget either refuses,
 * uncovers a hidden object, or starts a walk by setting moveTarget, locking the input and turning
 * the camera to the object. Arrival clears moveTarget and makes the object the action target,
 * while being stuck too long gives the search screen and the camera back. The tests place Hal and
 * a crate, run one frame before choosing it, and then wait on those values.
 */
using Lamplight.Game;
using static Lamplight.Game.CharactorState;

namespace Lamplight.Tests;

public sealed class HalApproachTests : SearchTest
{
    // A crate at x -150 is searched from x -170 on its left or x -130 on its right.
    [Theory]
    [InlineData(-220f, -170f)]
    [InlineData(-100f, -130f)]
    [InlineData(-150f, -130f)]
    public void Hal_walks_to_the_nearer_side_stops_there_and_the_action_screen_opens_on_the_object(float from, float aim)
    {
        // From -220 the left side is 50 away and the right 90, so he goes left; from -100 it is 30
        // to the right against 70. From -150 both are 20 away, and the tie goes to the right.
        PlaceHal(from);
        var crate = Searchable("Crate", -150f);
        RunFrames(1);
        Assert.True(crate.isSearch);

        Hal.SetTarget(crate);
        Assert.Equal(RequestLockPatternID.INVALID, LockPattern);
        Assert.False(Screens.IsActive(RegisteredUIID.SEARCH_SCREEN));
        Assert.Same(crate.Transform, FollowCamera.Main!.Targets[0].Transform);
        RunUntil(() => Hal.GetActionTarget() == crate, "the action screen on the crate", 120);
        Assert.Equal(aim, At.X, 1e-3f);
        Assert.Null(Hal.moveTarget);
        Assert.True(Screens.IsActive(RegisteredUIID.ACTION_SCREEN));
        var stop = At;
        // The extra frames show that he has really stopped and does not slide on past the side.
        RunFrames(20);
        Assert.True(MathF.Abs(stop.X - At.X) < 1e-3f, $"Hal went on from {stop} to {At}.");
    }

    [Fact]
    public void At_the_side_he_turns_the_way_the_object_asks_before_the_screen_opens()
    {
        PlaceHal(-220f);
        var crate = Searchable("Crate", -150f);
        // Hal starts to the left of the crate and stops at its left side, so it is the left side's
        // direction that applies.
        crate.leftSearchDirect = HAL_BACK_IDLE;
        RunFrames(1);
        Hal.SetTarget(crate);
        RunUntil(() => Hal.GetActionTarget() == crate, "the action screen", 120);
        Assert.Equal(-170f, At.X, 1e-3f);
        Assert.Equal(HAL_BACK_IDLE, Hal.currentState);
        Assert.Equal(UNSET, Hal.lastAction);
    }

    [Fact]
    public void Against_a_wall_Hal_gives_up_on_the_forty_first_still_step_and_the_player_searches_again()
    {
        PlaceHal(250f);
        // Beyond the east wall: Hal can never reach its left side.
        var crate = Searchable("Crate", 360f, offsetLeft: 20f, offsetRight: 20f);
        RunFrames(1);
        Hal.SetTarget(crate);
        // The first wait proves that the wall has stopped him. The second allows 60 frames, enough
        // for the forty-one still steps.
        RunUntil(() => Hal.stopCount > 0, "Hal to be stopped by the wall", 120);
        RunUntil(() => Hal.moveTarget is null, "Hal to give up", 60);
        // The count must be back at zero, or a later walk would start with part of its patience
        // spent.
        Assert.Equal(0, Hal.stopCount);
        Assert.Null(Hal.GetActionTarget());
        Assert.True(Screens.IsActive(RegisteredUIID.SEARCH_SCREEN));
        Assert.False(Screens.IsActive(RegisteredUIID.ACTION_SCREEN));
        Assert.Equal(RequestLockPatternID.SEARCH, LockPattern);
        Assert.Same(Hal.Transform, FollowCamera.Main!.Targets[0].Transform);
    }

    [Fact]
    public void An_object_of_another_floor_or_a_blue_shoes_wait_is_refused_and_a_hidden_one_is_only_found()
    {
        PlaceHal(-220f);
        var upstairs = Searchable("Shelf", -150f, group: "Upstairs");
        var crate = Searchable("Crate", -180f);
        crate.hideFlag = SaveIDWithBoolValue.STORY_MEET195;
        RunFrames(1);
        Hal.SetTarget(upstairs);
        Assert.Null(Hal.moveTarget);
        Hal.isBlueShoesWait = true;
        Hal.SetTarget(crate);
        // The flag is still false, so the blue shoes wait refuses the call before the hidden crate
        // can be found.
        Assert.False(NoSceneSaveData.Instance!.getBoolValue(SaveIDWithBoolValue.STORY_MEET195));
        Hal.isBlueShoesWait = false;

        // The first call on a hidden object sets its hideFlag and shows the icon without starting
        // a walk. The same call again, with the crate now in the open, sends Hal to it.
        Hal.SetTarget(crate);
        Assert.True(NoSceneSaveData.Instance!.getBoolValue(SaveIDWithBoolValue.STORY_MEET195));
        Assert.False(crate.isHide());
        Assert.Null(Hal.moveTarget);
        Assert.Equal(RequestLockPatternID.SEARCH, LockPattern);
        Assert.True(Hal.foundIcon!.ActiveInHierarchy, "The find showed nothing over Hal.");
        Hal.SetTarget(crate);
        Assert.Same(crate, Hal.moveTarget);
        RunFrames(125);
        Assert.False(Hal.foundIcon.ActiveSelf, "The find stayed over Hal.");
    }

    [Fact]
    public void A_warp_after_an_action_puts_the_camera_back_on_Hal()
    {
        PlaceHal(-220f);
        var crate = Searchable("Crate", -150f);
        RunFrames(1);
        Hal.SetTarget(crate);
        RunUntil(() => Hal.GetActionTarget() == crate, "the action screen", 120);
        // Placing Hal elsewhere must end the action as well, or the camera would stay on a crate
        // he has left.
        PlaceHal(-300f);
        Assert.Null(Hal.GetActionTarget());
        Assert.Same(Hal.Transform, FollowCamera.Main!.Targets[0].Transform);
    }

    [Fact]
    public void OK_by_the_keyboard_sends_Hal_to_the_object_the_search_area_chose()
    {
        // The search area is built here as a child of Hal, so it moves with him. It is 240 wide
        // and the crate stands 70 to his right, within its reach.
        var reach = new SceneObject("SearchArea");
        reach.Transform.SetParent(Hal.Transform, worldPositionStays: false);
        var box = reach.AddComponent<BoxCollider2D>();
        (box.Size, box.IsTrigger) = (new Vector2(240f, 120f), true);
        reach.AddComponent<SearchAreaScript>();
        PlaceHal(-220f);
        var crate = Searchable("Crate", -150f);
        Host.Input.Tap(Key.Right);
        // Enter acts on the object in focus, so the key has to wait until the area has picked the
        // crate.
        RunUntil(() => reach.GetComponent<SearchAreaScript>()!.currentFocusObject == crate, "the search area to choose the crate", 60);
        Host.Input.Tap(Key.Enter);
        RunUntil(() => Hal.GetActionTarget() == crate, "the action screen on the crate", 120);
        Assert.Equal(-170f, At.X, 1e-3f);
    }
}
