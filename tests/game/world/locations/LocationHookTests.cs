/*
 * Checks the hook components that locations call for tutorials, outfits, backup saves, check
 * points, the bridge and sound fades. For the tutorials the test class registers itself with the
 * receptor, collects the steps in shown in the order they come up, and sets finished when the
 * queue ends. The other tests call a hook and read its effect on Hal, the flags, the camera or a
 * sound source. Timed checks count sixty frames to a second.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class LocationHookTests : PlayTest, IChangeRequestCommandHandler
{
    /// <summary>
    /// The first entry is the step that started the queue and the last is the current one.
    /// Finishing adds no entry.
    /// </summary>
    private readonly List<RequestCommandSet> shown = [];
    private bool finished;

    /// <summary>
    /// Put runs on each read, so a test that needs the same component twice keeps it in a local.
    /// </summary>
    private static SceneObject Hooks => Put("Hooks", Vector2.Zero);

    [Fact]
    public void The_whistle_tutorial_waits_for_two_uses_showing_the_use_action_with_the_whistle()
    {
        // Registering comes before the hook is called, because the first step is reported during
        // that call; the count below is checked without a frame having run.
        Receptor.AddChangeRequestCommandHandler(this);
        Hooks.AddComponent<AlleyExternalMethods>().SetWhistleTutorial();
        Assert.Single(shown);
        // Each pass holds the key for one frame and lets go for one, so that the second press
        // counts as a new use. The queue must still be open before each pass.
        for (var i = 0; i < 2; i++)
        {
            Assert.False(finished);
            Host.Input.Press(Key.U);
            RunFrames(1);
            Host.Input.Release(Key.U);
            RunFrames(1);
        }
        Assert.True(finished);
        Assert.Equal(["UI_TUTORIAL_WHISTLE1_0000", "UI_TUTORIAL_WHISTLE2_0000"], shown.ConvertAll(c => c.descriptonID1));
        Assert.All(shown, c => Assert.Equal((InputRequestID.USE, "Use", "Whistle"), (c.key, c.actionID, c.specifyIcon2)));
    }

    [Fact]
    public void The_pouch_tutorial_queues_its_three_steps_and_the_selection_step_lets_the_menu_keys_and_the_marble_through()
    {
        Receptor.AddChangeRequestCommandHandler(this);
        Hooks.AddComponent<ApartmentExternalMethods>().SetTutorial();
        var first = Assert.Single(shown);
        Assert.True(first.isPassing(InputRequestID.BUTTON, "Item"));
        // The pouch button of the search screen sends its name.
        Receptor.RequestWithString(InputRequestID.BUTTON, "Item");
        var select = shown[^1];
        // The selection step matches on its value alone, which is why the request ID is left at
        // its default here.
        Assert.True(select.isPassing(default, "SelectItem"));
        // isPassingOther answers for requests that may go through without ending the step. Moving
        // to the marble is allowed, but choosing the shoes or backing out of the menu is not.
        Assert.True(select.isPassingOther(InputRequestID.ITEM, "ITEM_HAS_MARBLE"));
        Assert.False(select.isPassingOther(InputRequestID.ITEM, "ITEM_HAS_SHOES"));
        Assert.True(select.isPassingOther(InputRequestID.LEFT, null));
        Assert.False(select.isPassingOther(InputRequestID.BACK, null));
        // The item menu reports the selection by its value alone.
        Receptor.SpecifyCommand("SelectItem");
        Assert.Equal((InputRequestID.OK, "marble"), (shown[^1].key, shown[^1].specifyIcon2));
        Assert.False(finished);
        Host.Input.Press(Key.Enter);
        RunFrames(1);
        Host.Input.Release(Key.Enter);
        RunFrames(1);
        // Start plus two changes make three entries. The final OK only sets finished.
        Assert.Equal(3, shown.Count);
        Assert.True(finished);
    }

    [Fact]
    public void The_outfit_hook_swaps_the_guard_outfit_and_back_and_Hal_faces_the_front_each_time()
    {
        var cloth = Hooks.AddComponent<ClothExternalMethods>();
        cloth.ChangeCloth();
        Assert.Equal("SECURITY_GUARD", Hal.currentCloth);
        Assert.Equal("FRONT_IDLE", Hal.controller!.GetCurrentAnimationName());
        cloth.ChangeCloth();
        Assert.Equal("DEFAULT", Hal.currentCloth);
        Assert.Equal("FRONT_IDLE", Hal.controller!.GetCurrentAnimationName());
        // Puts the guard outfit on once more, so that ResetCloth has something to undo. Without
        // this the last check would pass even if the reset did nothing.
        cloth.ChangeCloth();
        cloth.ResetCloth();
        Assert.Equal("DEFAULT", Hal.currentCloth);
    }

    [Fact]
    public void A_backup_save_may_be_taken_again_only_a_minute_after_the_last()
    {
        var backup = Hooks.AddComponent<BackupSaveExternalMethod>();
        // The minute is counted from the game start. 59 * 60 frames are 59 seconds and must be
        // refused; 120 more make 61 seconds and must be accepted.
        DataSaver.Instance!.GameStart();
        RunFrames(59 * 60);
        Assert.False(backup.isTrue(""));
        RunFrames(2 * 60);
        Assert.True(backup.isTrue(""));
    }

    /// <summary>
    /// A trigger six wide and forty high, placed around y -50 on the Area layer. The check point
    /// writes its name under the saveKey, which borrows the memory ID flag as storage.
    /// </summary>
    private SceneObject Area(string point, float x)
    {
        var area = Put("Check" + point, new Vector2(x, -50f));
        area.Layer = Layers.NameToLayer("Area");
        var box = area.AddComponent<BoxCollider2D>();
        (box.Size, box.IsTrigger) = (new Vector2(6f, 40f), true);
        var check = area.AddComponent<CheckPointScript>();
        (check.pointName, check.saveKey) = (point, SaveIDWithStringValue.CURRENT_MEMORY_ID);
        return area;
    }

    /// <summary>
    /// The name of the last check point touched, read from the flag that Area gives its check
    /// points.
    /// </summary>
    private string Passed => Flags.getStringValue(SaveIDWithStringValue.CURRENT_MEMORY_ID);

    [Fact]
    public void Check_points_remember_where_Hal_walked_past_and_the_hook_sends_him_back_to_the_first_of_that_name()
    {
        var x = HalAt.X;
        Area("Door", x + 20f);
        Area("Stairs", x + 50f);
        var hooks = Hooks.AddComponent<CheckPointExternalMethods>();
        hooks.key = SaveIDWithStringValue.CURRENT_MEMORY_ID;
        hooks.checkPoint.Add(new CheckPointExternalMethods.CheckPointData { name = "Door", point = Put("AtDoor", new Vector2(x + 20f, -40f)).Transform });
        hooks.checkPoint.Add(new CheckPointExternalMethods.CheckPointData { name = "Stairs", point = Put("AtStairs", new Vector2(x + 50f, -40f)).Transform });
        // A second "Stairs" on the far side of the start. If the hook took the last match, Hal
        // would land at x - 80 and not at x + 50.
        hooks.checkPoint.Add(new CheckPointExternalMethods.CheckPointData { name = "Stairs", point = Put("Elsewhere", new Vector2(x - 80f, -40f)).Transform });

        Host.Input.Press(Key.Right);
        RunUntil(() => Passed == "Door", "Hal to pass the door");
        RunUntil(() => Passed == "Stairs", "Hal to pass the stairs");
        // Hal walks on beyond the stairs, so the move back has a real distance to cover.
        RunFrames(20);
        Host.Input.Release(Key.Right);
        hooks.MoveCheckPoint();
        Assert.Equal(x + 50f, HalAt.X, 1e-3f);

        // A name with no entry must log an error and leave Hal where he stands.
        Flags.setStringValue(SaveIDWithStringValue.CURRENT_MEMORY_ID, "Roof");
        ExpectError("no check point is named 'Roof'");
        hooks.MoveCheckPoint();
        Assert.Equal(x + 50f, HalAt.X, 1e-3f);
    }

    [Fact]
    public void A_check_point_also_takes_a_collider_of_its_named_target_that_is_not_Hal()
    {
        Area("Gate", 0f);
        // The visitor starts at y 10, above the area's top edge at -30, and no key is pressed.
        // Only its own fall through Body2D can bring it into the trigger.
        var visitor = Put("Nothing", new Vector2(0f, 10f));
        visitor.AddComponent<Body2D>();
        visitor.AddComponent<CircleCollider2D>().Radius = 2f;
        RunUntil(() => Passed == "Gate", "the visitor to fall through the gate");
    }

    [Fact]
    public void The_bridge_hides_Hal_sets_the_sky_for_the_last_walk_and_shows_him_again()
    {
        var bridge = Hooks.AddComponent<BridgeExternalMethods>();
        (bridge.parallaxPos, bridge.bgPos, bridge.moonPos) = (new(5f, 6f, 0f), new(1f, 2f, 3f), new(40f, 80f, 9f));
        (bridge.bgBase, bridge.moon) = (Put("Sky", Vector2.Zero).Transform, Put("Moon", Vector2.Zero).Transform);
        bridge.ChangeRootPos();
        RunFrames(1);
        // Hiding is read from the sprite's alpha: 0 after ChangeRootPos and 1 after ResetHal, each
        // after one frame.
        Assert.Equal(0f, Hal.spriteRenderer!.Color.A);
        // Only x and y of parallaxPos reach the camera, while the sky and the moon below keep
        // their depth as well.
        Assert.Equal(new Vector2(5f, 6f), FollowCamera.Main!.ParallaxRoot);
        Assert.Equal((bridge.bgPos, bridge.moonPos), (bridge.bgBase.Position, bridge.moon.Position));
        bridge.ResetHal();
        RunFrames(1);
        Assert.Equal(1f, Hal.spriteRenderer!.Color.A);
    }

    [Fact]
    public void The_sound_hook_fades_its_source_out_over_its_time()
    {
        var audio = Hooks.AddComponent<AudioExternalMethods>();
        audio.source = audio.SceneObject.AddComponent<AudioSource>();
        audio.fadeoutTime = 2;
        audio.FadeOut();
        // The fade lasts two seconds, or 120 frames. Frame 60 is halfway, so the volume must be
        // clearly between its ends; frame 122 is just past the end, where it must be exactly zero.
        RunFrames(60);
        Assert.InRange(audio.source.Volume, 0.1f, 0.9f);
        RunFrames(62);
        Assert.Equal(0f, audio.source.Volume);
    }

    void IChangeRequestCommandHandler.OnStartRequestCommand(RequestCommandSet firstRequestCommand) => shown.Add(firstRequestCommand);

    void IChangeRequestCommandHandler.OnChangeRequestCommand(RequestCommandSet nextRequestCommand) => shown.Add(nextRequestCommand);

    void IChangeRequestCommandHandler.OnFinishRequestCommand() => finished = true;
}
