/*
 * Tests the school road in three ways: walks with the arrow key held and checked frame by frame, a
 * table of which branch each script picks for given flags, and the lessons of the meditation
 * screen and the talk log played through by keys. Most tests open the scene with
 * STORY_IN_SHOESAREA set, because without it the waking event would be chosen. The game's log
 * messages are gathered from the constructor on, as they name the talk and the branch that
 * started.
 */
using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

public sealed class SchoolroadTests : KeyedPlaceTest
{
    private const string Scene = "Scenes/SchoolroadScene";

    // The road: flat past the fence and the rail, up the slope by the mirror, flat to the sign.
    private static readonly Vector2[] Road = [new(-480f, -60f), new(250f, -60f), new(350f, -20f), new(480f, -20f)];

    private readonly List<string> lines = [];

    /// <summary>
    /// The test framework makes a new instance for each test, so the list starts empty and is
    /// subscribed before the scene opens.
    /// </summary>
    public SchoolroadTests() => Log.MessageLogged += m => lines.Add(m.Text);

    /// <summary>
    /// Height of the road at x, drawn straight between the two points around it: x 300 lies halfway
    /// from 250 to 350, so the result is -40, halfway from -60 to -20. Past the last point the
    /// height stays at -20.
    /// </summary>
    private static float RoadY(float x)
    {
        for (var i = 1; i < Road.Length; i++)
        {
            if (x <= Road[i].X)
                return float.Lerp(Road[i - 1].Y, Road[i].Y, (x - Road[i - 1].X) / (Road[i].X - Road[i - 1].X));
        }
        return Road[^1].Y;
    }

    [Fact]
    public void A_new_game_wakes_Hal_under_the_cherry_tree_beside_the_shoes_and_the_wake_is_told_once()
    {
        Open(Scene);

        // The range also requires the tree to stand west of the shoes.
        Assert.InRange(HalAt.X, At("Tree").Transform.Position.X, At("Shoes").Transform.Position.X);
        Assert.True(At<NCDioramaScriptlet>("Shoes").isSearch);
        Assert.Contains("会話初期化完了Wake:Wake", lines);
        Flags.setBoolValue(STORY_IN_SHOESAREA, true);
        Assert.Null(Chosen("Events/Wake"));
    }

    [Fact]
    public void Hal_walks_east_two_units_a_step_on_the_flat_over_the_seam_of_road_and_hill_and_up_the_slope_on_the_ground_at_every_step()
    {
        Open(Scene, flags: STORY_IN_SHOESAREA);
        Host.Input.Press(Key.Right);
        var previous = HalAt;
        var flatSteps = 0;
        for (var steps = 0; HalAt.X < 440f; steps++)
        {
            RunFrames(1);
            // Ends the test when Hal gets stuck, as the loop would otherwise never reach x 440.
            Assert.True(steps < 400, $"Hal stopped at {HalAt}.");
            Assert.True(Hal.footCollider!.isGround, $"Hal lost the ground at x {HalAt.X}.");
            // Hal may sink no more than 0.1 into the drawn road and stand no more than 1.5 above
            // it, which leaves room at the bends.
            Assert.InRange(HalAt.Y - RoadY(HalAt.X), -0.1f, 1.5f);
            Assert.True(HalAt.X - previous.X <= 2f + 1e-3f, $"A step from {previous} to {HalAt}.");
            // On the flat road, once he walks, every step is exactly two units.
            if (Hal.currentState == CharactorState.HAL_RIGHT_WALK && previous.X > -60f && HalAt.X < 230f)
            {
                Assert.Equal(2f, HalAt.X - previous.X, 1e-3f);
                Assert.Equal(previous.Y, HalAt.Y, 0.05f);
                flatSteps++;
            }
            previous = HalAt;
        }
        Host.Input.Release(Key.Right);
        // Makes sure the exact check above really ran: the stretch from -60 to 230 is 290 units,
        // about 145 steps of two.
        Assert.True(flatSteps > 100, $"{flatSteps} steps on the flat.");
    }

    [Fact]
    public void While_the_camera_follows_a_walk_up_the_slope_Hal_and_every_background_move_on_screen_by_whole_units_and_never_flicker()
    {
        Open(Scene, flags: STORY_IN_SHOESAREA);
        // Lets the camera come to rest on Hal before anything is recorded.
        RunFrames(60);
        var camera = FollowCamera.Main!.Transform;
        var layers = new List<ParallaxLayer>();
        Scenes.FindAll(layers);
        Assert.True(layers.Count >= 3, "The road has its sky, its town and its verge.");
        var things = layers.ConvertAll(l => l.Transform);
        things.Add(Hal.Transform);
        // One track for each thing, under the same index; Hal is the last.
        var track = things.ConvertAll(_ => new List<Vector2>());
        Host.Input.Press(Key.Right);
        while (HalAt.X < 440f)
        {
            RunFrames(1);
            var view = camera.Position.AsVector2();
            // Place on screen is world position less the camera's, both taken from the same frame.
            for (var i = 0; i < things.Count; i++)
                track[i].Add(things[i].Position.AsVector2() - view);
        }
        Host.Input.Release(Key.Right);
        for (var i = 0; i < things.Count; i++)
        {
            var name = things[i].SceneObject.Name;
            // Hal stands between pixels on the slope and is drawn on the nearest; the backgrounds are on whole units.
            var drawn = track[i].ConvertAll(FollowCamera.Snap);
            // Snapping must change nothing for a background, so one that rests between whole units
            // fails here.
            if (things[i] != Hal.Transform)
                Assert.Equal(drawn, track[i]);
            // A shimmer is a pixel there and back: nothing stands one frame apart from the frames either side.
            for (var f = 1; f + 1 < drawn.Count; f++)
            {
                Assert.False(Shimmers(drawn[f - 1].X, drawn[f].X, drawn[f + 1].X), $"{name} flickered across at frame {f}: {drawn[f - 1]} {drawn[f]} {drawn[f + 1]}.");
                Assert.False(Shimmers(drawn[f - 1].Y, drawn[f].Y, drawn[f + 1].Y), $"{name} flickered up at frame {f}: {drawn[f - 1]} {drawn[f]} {drawn[f + 1]}.");
            }
        }
    }

    /// <summary>
    /// Exact comparison works because the values are already snapped: 5, 6, 5 is a shimmer, while
    /// 5, 6, 7 and 5, 6, 6 are plain movement.
    /// </summary>
    private static bool Shimmers(float before, float now, float after) => now != before && after == before;

    /// <summary>
    /// Each row holds a script, the flags set on top of STORY_IN_SHOESAREA, and the branch
    /// expected, where null means that none applies. Remembering the shoes, for example, gives
    /// null, then "Remember" once STORY_KNOW_SCANABLE is set, and null again when
    /// STORY_SHOES_SCANED joins it.
    /// </summary>
    public static TheoryData<string, SaveIDWithBoolValue[], string?> Branches() => new()
    {
        { "Shoes/Look", [], "First" },
        { "Shoes/Look", [STORY_SHOES_SCANED], "Kept" },
        { "Shoes/Remember", [], null },
        { "Shoes/Remember", [STORY_KNOW_SCANABLE], "Remember" },
        { "Shoes/Remember", [STORY_KNOW_SCANABLE, STORY_SHOES_SCANED], null },
        { "Lamp/Look", [], "Meet" },
        { "Lamp/Look", [STORY_MEET195], "Again" },
        { "Tree/Look", [], "Flower" },
        { "Tree/Look", [STORY_SHOES_SCANED], "Petals" },
        { "Rail/Look", [STORY_MEET195], "Home" },
        { "Vending/Look", [], "Hum" },
        { "Events/ToApartment", [], "NotYet" },
        { "Events/ToApartment", [STORY_SHOES_SCANED], "Go" },
        { "Events/Arrive", [STORY_BEEN_APARTMENT], "Arrive" },
        { "Events/Arrive", [STORY_BEEN_APARTMENT, STORY_RETURN_SCHOOLROAD], null },
        { "Events/LampBell", [], null },
        { "Events/Remain", [], null },
        { "Events/Remain", [STORY_TUTORIAL_LOG], "Remain" },
        { "Events/Remain", [STORY_TUTORIAL_LOG, STORY_REMEMBER_LOG], null },
        { "Events/Flicker", [], "Flicker" },
        { "Events/Flicker", [STORY_POLE_SCANED], null },
        { "Events/Flicker", [STORY_MEET195], null },
    };

    [Theory]
    [MemberData(nameof(Branches))]
    public void Each_script_of_the_road_runs_the_branch_the_story_so_far_calls_for(
        string script, SaveIDWithBoolValue[] flags, string? branch)
    {
        Open(Scene, flags: STORY_IN_SHOESAREA);
        // The flags are set after the scene has opened, so the branch must be chosen from the
        // flags as they stand when asked, not as they stood on arrival.
        foreach (var flag in flags)
            Flags.setBoolValue(flag, true);
        Assert.Equal(branch, Chosen(script));
    }

    [Fact]
    public void Walking_up_to_lamp_195_before_it_has_spoken_Hal_stands_while_it_flickers_and_walks_on_with_the_key_still_held()
    {
        Open(Scene, flags: STORY_IN_SHOESAREA);
        var lamp = At("Lamp").Transform.Position.X;
        Host.Input.Press(Key.Right);
        // The right key stays down through the whole wait, so the later walk past the lamp shows
        // that no new press is needed.
        RunUntil(() => Hal.isBlueShoesWait, "the lamp to flicker as Hal comes near it", 300);
        Assert.True(HalAt.X < lamp, "Hal was past the lamp before it flickered.");
        var stood = HalAt.X;
        RunFrames(30);
        Assert.Equal(stood, HalAt.X, 0.5f);
        RunUntil(() => !Hal.isBlueShoesWait, "the light to steady and give Hal back his walk", 300);
        RunUntil(() => HalAt.X > lamp, "Hal to walk on past the lamp", 120);
        Host.Input.Release(Key.Right);
        Assert.True(Flags.getBoolValue(STORY_POLE_SCANED));
    }

    [Fact]
    public void The_flats_are_offered_only_once_the_shoes_are_kept_and_walking_off_the_east_end_asks_for_them()
    {
        Open(Scene, flags: STORY_IN_SHOESAREA);
        // The second action of the shoes is still barred here; the meeting with 195 opens it, as
        // the last test shows.
        Assert.False(At<NCDioramaScriptlet>("Shoes").actionList[1].CheckAllFlag());

        // Starts Hal close to the east end, so that a short walk sets off the event.
        Hal.SpecifyPosition(At("TurnBack").Transform);
        Host.Input.Press(Key.Right);
        RunUntil(() => lines.Contains("会話初期化完了ToApartment:NotYet"), "the east end to ask for the shoes", 120);
    }

    [Fact]
    public void The_first_memory_teaches_the_meditation_screen_whose_OK_turns_to_the_past_and_whose_Back_ends_the_lesson()
    {
        Open(Scene, null, STORY_IN_SHOESAREA, STORY_MEET195, STORY_KNOW_SCANABLE);
        Assert.Equal(["Look", "Remember"], OpenMenu("Shoes"));
        Tap(Key.Down, 20);
        Tap(Key.Enter, 4);
        // The condition plays as it waits: it pages only while a text box is open, and it looks
        // for the meditation screen first, because an Enter there would already turn the picture.
        RunUntil(() =>
        {
            if (Pattern == RequestLockPatternID.MEDITATION)
                return true;
            if (Pattern == RequestLockPatternID.TEXTBOX)
                Tap(Key.Enter, 8);
            else
                RunFrames(1);
            return false;
        }, "the meditation screen", Patience);
        Assert.Contains(Says(MeditationOperator.TutorialText1), Band());

        var panels = DCScriptletController.Instance!;
        // Only a change is checked, so it does not matter whether past or present is shown first.
        var past = panels.IsActive(RegisteredUIID.OLD_IMAGE);
        Tap(Key.Enter, 60);
        Assert.NotEqual(past, panels.IsActive(RegisteredUIID.OLD_IMAGE));
        // OK leaves the lesson's band in place; only Back takes it away.
        Assert.NotNull(Band());
        Tap(Key.Escape);
        RunUntil(() => Band() is null && Pattern != RequestLockPatternID.MEDITATION, "Back to end the lesson and the screen");
    }

    [Fact]
    public void Back_on_the_road_after_the_lobby_195_sends_Hal_up_the_talk_log_to_its_first_words_and_he_hears_them_once()
    {
        // Fills the talk log before the scene opens, with the waking words first, so there is
        // something above to page up to.
        foreach (var key in (string[])["SCHOOLROAD_WAKE_0000", "SCHOOLROAD_WAKE_0010", "SCHOOLROAD_WAKE_0020", "LOBBY_TRANCE_0020"])
            LogPocket.Instance!.InsertLog(key);
        // STORY_REMEMBER_LOG is left out, as the event would not be chosen with it set.
        Open(Scene, "FromApartment", STORY_IN_SHOESAREA, STORY_MEET195, STORY_KNOW_SCANABLE, STORY_SHOES_SCANED,
            STORY_BEEN_APARTMENT, STORY_RETURN_SCHOOLROAD, STORY_TUTORIAL_LOG);
        RunUntil(() =>
        {
            // The band must be up and control given back; until then Enter pages through the talk.
            if (Band() is not null && Pattern == RequestLockPatternID.SEARCH)
                return true;
            Tap(Key.Enter, 8);
            return false;
        }, "the log's lesson", Patience);
        RunFrames(10);

        // The two keys build on each other: E opens the memory menu, and L opens the log from
        // there. Each band text must be showing before its key is pressed.
        foreach (var (text, key, opens) in (ReadOnlySpan<(string, Key, RequestLockPatternID)>)
                 [("UI_TUTORIAL_LOG1_0000", Key.E, RequestLockPatternID.MEMORY), ("UI_TUTORIAL_LOG2_0000", Key.L, RequestLockPatternID.LOG)])
        {
            Assert.Contains(Says(text), Band());
            Tap(key);
            RunUntil(() => Pattern == opens, "the menu " + opens);
            RunFrames(30);
        }
        Assert.Contains(Says("UI_TUTORIAL_REMAIN_LOG_0000"), Band());
        Tap(Key.PageUp, 30);
        Assert.Null(Band());
        // Paging up ends the lesson, but the talk has to wait until the log is closed.
        Assert.False(Flags.getBoolValue(STORY_REMEMBER_LOG), "The first words were told over the open log.");

        RunUntil(() =>
        {
            if (Flags.getBoolValue(STORY_REMEMBER_LOG) && Pattern == RequestLockPatternID.SEARCH)
                return true;
            // Enter goes only to an open text box; otherwise Escape backs out of the menus until
            // the talk can begin.
            Tap(Pattern == RequestLockPatternID.TEXTBOX ? Key.Enter : Key.Escape, 8);
            return false;
        }, "the first words to be told once the log is put away", Patience);
        Assert.Contains("SCHOOLROAD_REMAIN_0110", LogPocket.Instance!.GetLogs());
        Assert.Null(Chosen("Events/Remain"));
    }

    [Fact]
    public void Meeting_195_brings_its_bell_into_the_road_music_and_keeps_the_flags_of_what_Hal_now_knows()
    {
        Open(Scene, flags: STORY_IN_SHOESAREA);
        // Runs the branch directly, without walking or menus, so that only its effect on flags and
        // scripts is tested.
        RunImmediate("Lamp/Look", "Lamp/Look/Meet");

        Assert.True(Flags.getBoolValue(STORY_MEET195));
        Assert.True(Flags.getBoolValue(STORY_KNOW_SCANABLE));
        Assert.True(At<NCDioramaScriptlet>("Shoes").actionList[1].CheckAllFlag());
        Assert.Equal("Home", Chosen("Rail/Look"));
        // With no flags the table expects no branch for this event, so the bell depends on what
        // the meeting has set.
        Assert.Equal("LampBell", Chosen("Events/LampBell"));
    }
}
