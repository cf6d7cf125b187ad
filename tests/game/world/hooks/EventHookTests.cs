/*
 * Checks what the hook methods called by events do to Hal, the log, a fading wall and a few
 * yes-or-no checks. The tests add hook components to Place, the object the base class puts where
 * Hal stands. Some send method names through Call, which builds a call list and runs it like an
 * event command; others look the component type up by name and invoke the method by reflection.
 * Where an effect takes time, frames are run before the state is read.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class EventHookTests : HookTest
{
    private static readonly Color Shadow = HalTintExternalMethods.Shadow;

    [Fact]
    public void An_event_s_calls_reach_the_hooks_in_list_order_and_the_log_keeps_one_line_per_enable()
    {
        var hooks = Place.AddComponent<DeleteLogExternalMethods>();
        // The count is taken first, so that lines already in the pocket do not matter and only
        // those added after it are compared.
        var before = LogPocket.Instance!.GetLogs().Count;

        Call(hooks, "EnableLogDeleteMode", "EnableLogDeleteMode");
        Assert.True(TalkText.Instance!.deleteLogMode);
        Call(hooks, "DisableLogDeleteMode");

        var logs = LogPocket.Instance.GetLogs();
        // Two enables and one disable give two new lines: the second enable logs again although
        // the mode is already on, and the disable logs nothing.
        Assert.Equal(before + 2, logs.Count);
        Assert.Equal(["UI_DELETEDLOG_0000", "UI_DELETEDLOG_0000"], logs.GetRange(before, 2));
        Assert.False(TalkText.Instance.deleteLogMode);
    }

    [Fact]
    public void The_slow_walk_halves_hal_s_pace_under_the_player_s_key_until_it_is_cleared()
    {
        var start = new SceneObject("Start") { Layer = Layers.NameToLayer("GroundA") };
        start.Transform.Position = new Vector3(-300f, -58f, 0f);
        Hal.SpecifyPosition(start.Transform);
        RunFrames(30);
        var hooks = Place.AddComponent<LastCorridorExternalMethods>();
        // The second SetSlow must not slow him further: over 30 frames he still covers about 30
        // units, 1 a frame.
        Call(hooks, "SetSlow", "SetSlow");
        Assert.Equal(1f, Walked(30) / 30f, 0.05f);

        Call(hooks, "ClearSlow", "ClearSlow");
        Assert.Equal(Hal.DefaultWalkSpeed, Walked(30) / 30f, 0.05f);
    }

    // How far Hal walks right in the frames after the key has been down a moment.
    private float Walked(int frames)
    {
        // The first 10 frames under the key are left out of the distance, and the 10 after the
        // release let him settle before the next measurement.
        Host.Input.Press(Key.Right);
        RunFrames(10);
        var from = HalAt.X;
        RunFrames(frames);
        var walked = HalAt.X - from;
        Host.Input.Release(Key.Right);
        RunFrames(10);
        return walked;
    }

    /// <summary>
    /// Each row gives the calls in order, the seconds to run after each one, and the colour
    /// expected after the last. The 0.3 second row catches a fade on its way, with the alpha at
    /// about 0.53; the rows with 0 seconds allow a single frame, which only an instant change can
    /// meet.
    /// </summary>
    public static TheoryData<string[], float, Color> Looks => new()
    {
        { ["LastCorridorExternalMethods.InvisibleHal"], 1.05f, Color.White.WithAlpha(0f) },
        { ["LastCorridorExternalMethods.InvisibleHal"], 0.3f, Color.White.WithAlpha(0.53f) },
        { ["LastCorridorExternalMethods.InvisibleHal", "SchoolExternalMethods.VisibleHal"], 1.05f, Color.White },
        // A tint started during a fade replaces it, and brings the alpha back with its own.
        { ["SchoolExternalMethods.InvisibleHal", "MinistationExternalMethods.ChangeHalColor"], 1.05f, Shadow },
        { ["SecretExternalMethods.ChangeHalColor", "SecretExternalMethods.ReturnHalColor"], 1.05f, Color.White },
        { ["SchoolRoadExternalMethods.HideHal"], 0f, Color.White.WithAlpha(0f) },
        { ["MyRoomExternalMethods.InvisibleHal", "MyRoomExternalMethods.VisibleHal"], 0f, Color.White },
        { ["SuisideExternalMethods.InvisibleHal", "EndingExternalMethods.UnHideHal"], 0f, Color.White },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Hal_s_fades_and_tints_replace_each_other_and_the_instant_ones_take_effect_in_the_frame(string[] calls,
        float secondsEach, Color expected)
    {
        foreach (var call in calls)
        {
            var (type, method) = (call[..call.IndexOf('.')], call[(call.IndexOf('.') + 1)..]);
            // A component already on Place is used again, so a pair such as ChangeHalColor and
            // ReturnHalColor runs on one instance and can share what it remembers. Calls on
            // different types get a component each.
            var hooks = Place.GetComponent(ContentTypes.FindComponent(type)!) ?? Place.AddComponent(ContentTypes.FindComponent(type)!);
            hooks.GetType().GetMethod(method)!.Invoke(hooks, null);
            // At 60 frames a second, 1.05 seconds is 63 frames and 0.3 is 18; 0 is raised to 1, so
            // a frame passes after every call.
            RunFrames(Math.Max(1, (int)MathF.Round(secondsEach * 60f)));
        }
        var color = HalColor;
        Assert.Equal(expected.R, color.R, 0.02f);
        Assert.Equal(expected.G, color.G, 0.02f);
        Assert.Equal(expected.A, color.A, 0.05f);
    }

    [Theory]
    [InlineData("MouseRoomExternalMethods", "HalFall", "FALL_IDLE")]
    [InlineData("SecretRoomExternalMethods", "Fall", "FALL_IDLE")]
    [InlineData("SchoolRoadExternalMethods", "FallHal", "FALL_IDLE")]
    [InlineData("MyRoomExternalMethods", "HalFall", "FALL_IDLE")]
    [InlineData("OldTrainExternalMethods", "HalSleep", "SLEEP_IDLE")]
    [InlineData("MyRoomExternalMethods", "HalSleep", "SLEEP_IDLE")]
    public void A_posed_hook_puts_hal_in_its_pose_at_once_and_one_he_lacks_leaves_him_as_he_is(string type,
        string method, string? pose)
    {
        var before = Hal.controller!.clipAnimation!.CurrentState;
        var hooks = Place.AddComponent(ContentTypes.FindComponent(type)!);
        // No frame runs between the call and the check, so the hook has to change the clip state
        // itself, not leave it to a later update.
        hooks.GetType().GetMethod(method)!.Invoke(hooks, null);
        Assert.Equal(pose ?? before, Hal.controller!.clipAnimation!.CurrentState);
    }

    [Fact]
    public void The_school_holds_its_fading_walls_visible_until_it_lets_hal_s_layer_decide_again()
    {
        var wall = Put("Wall", HalAt);
        wall.AddComponent<SpriteRenderer>();
        // The layers are a bit mask, one bit for each layer number, so the shift ties the wall to
        // GroundB alone.
        var fade = wall.AddComponent<SpriteAlphaControllScript>();
        (fade.targetLayers, fade.alphaLevel) = (1 << Layers.NameToLayer("GroundB"), 0.25f);
        var school = Place.AddComponent<SchoolExternalMethods>();
        // ForceVisible and FinishForceMode reach the wall through this list, so it must be filled
        // before they are called.
        school.alphaControllers.Add(fade);
        RunFrames(60);
        Assert.Equal(0.25f, wall.GetComponent<SpriteRenderer>()!.Color.A, 0.01f);

        Call(school, "ForceVisible");
        RunFrames(60);
        Assert.Equal(1f, wall.GetComponent<SpriteRenderer>()!.Color.A, 0.01f);

        Call(school, "FinishForceMode");
        RunFrames(60);
        Assert.Equal(0.25f, wall.GetComponent<SpriteRenderer>()!.Color.A, 0.01f);
    }

    [Fact]
    public void The_side_check_answers_whether_hal_walks_on_its_layer_whatever_the_id()
    {
        var check = Place.AddComponent<SchoolSidelCheckMethods>();
        check.targetLayer = Hal.GetFootLayer();
        Assert.True(check.isTrue(""));
        check.targetLayer = Layers.NameToLayer("GroundB");
        // The id names another layer than the target and changes nothing; the answer comes from
        // Hal's foot layer against targetLayer.
        Assert.False(check.isTrue("GroundA"));
        Assert.True(Place.AddComponent<UserSaveExternalMethod>().isTrue("") == DataSaver.Instance!.IsUserSavable());
    }
}
