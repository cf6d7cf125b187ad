/*
 * Plays the school scene from the arrival to the old train in one test, and in two others breaks
 * the visit off, by leaving for the museum or by saving, to prove it can still be finished. The
 * tests share their steps: the long corridor, the roll call and the leaving run in that order,
 * each starting where the one before left Hal. Progress is read from the story flags. Hal's foot
 * layer, depth and search group tell which row of the scene he stands in.
 */
using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

/// <summary>
/// The school, played by keys alone: the corridor and the classrooms behind it on their depth layers, the walls
/// that fade, the long corridor's slow walk and rail, and the roll call that only the back row answers.
/// </summary>
public sealed class SchoolTests : KeyedPlaceTest
{
    private const string Scene = "Scenes/SchoolScene";
    /// <summary>
    /// Hal's foot layers from front to back: the corridor, the classroom floor with the last room's
    /// front row, and that room's back row.
    /// </summary>
    private const int GroundA = 8;
    private const int GroundB = 9;
    private const int GroundC = 10;

    private static float AlphaOf(string path) => At<SpriteRenderer>(path).Color.A;

    private static FollowCamera Camera => FollowCamera.Main!;

    /// <summary>
    /// Passes the flag that the full playthrough waits for after its arrival talk, so these tests
    /// start with the arrival already behind them.
    /// </summary>
    private void Arrive() => Open(Scene, "FromMuseum", STORY_BEEN_SCHOOL);

    /// <summary>
    /// The flag alone is not enough, as it can be set while a talk is still open; the search
    /// pattern shows that the player has control again.
    /// </summary>
    private void PageUntilFree(Func<bool> done, string what) =>
        ReadUntil(() => done() && Pattern == RequestLockPatternID.SEARCH, what);

    /// <summary>Through a classroom door and into the room behind it, one depth step at a time.</summary>
    private void GoIn(int room)
    {
        Search($"Room{room}Door", "In");
        Assert.Equal(GroundB, Hal.GetFootLayer());
        Assert.Equal(10f, Hal.Transform.Position.Z);
        Assert.Equal($"Room{room}", Hal.GetSearchGroup());
    }

    private void GoOut(int room)
    {
        Search($"Room{room}Exit", "Out");
        Assert.Equal(GroundA, Hal.GetFootLayer());
        Assert.Equal(0f, Hal.Transform.Position.Z);
        Assert.Equal("Corridor", Hal.GetSearchGroup());
    }

    /// <summary>East along the long corridor: slowly, tinted by its dark, with the camera on the rail.</summary>
    private void WalkTheLongCorridor()
    {
        var rail = At<CameraRail>("Rail");
        Host.Input.Press(Key.Right);
        // The walk ends at x 800 or as soon as a talk takes control, whichever comes first, and
        // the key is let go before any paging.
        RunUntil(() => HalAt.X > 800f || Pattern != RequestLockPatternID.SEARCH, "Hal to reach the long corridor", Patience);
        Host.Input.Release(Key.Right);
        // The words come only while their flag is unset. A test that sets it beforehand walks
        // straight through, and the assertion below holds on both paths.
        if (Pattern != RequestLockPatternID.SEARCH)
            PageUntilFree(() => Flags.getBoolValue(STORY_CORRIDOR_LAST), "the long corridor's words");
        Assert.True(Flags.getBoolValue(STORY_CORRIDOR_LAST));
        Assert.Equal(1f, Hal.speed);
        RunFrames(60);
        // Red is 1 when Hal is untinted, as checked after he enters the third room, so a value
        // under 0.6 shows the dark has been laid on him.
        Assert.True(Hal.spriteRenderer!.Color.R < 0.6f, "Hal walks into the corridor's dark.");
        Host.Input.Press(Key.Right);
        RunUntil(() => HalAt.X > 860f, "Hal to walk on under the rail", Patience);
        Host.Input.Release(Key.Right);
        // Camera and rail trade the target: here the camera has none and the rail has one, and
        // behind the third door the camera has its one target back.
        Assert.Equal(0, Camera.Targets.Count);
        Assert.Equal(1, rail.Targets.Count);
        // The rail dips in the middle of the corridor: the camera stands on it, not over Hal.
        RunFrames(90);
        var near = rail.NearestPoint(new Vector2(HalAt.X, HalAt.Y));
        Assert.InRange(Camera.Transform.Position.Y, near.Y - 2f, near.Y + 2f);
        WalkTo("Room3Door");
        Assert.Equal(1f, Hal.speed);
    }

    /// <summary>The last room: the front row is not hers; from the back row the roll is called and answered.</summary>
    private void AnswerTheRoll()
    {
        Search("Register", "Look");
        // Before the roll call the window does not offer the way out; RememberAndLeave takes that
        // same action afterwards. Escape closes the menu so that the next search can start.
        Assert.DoesNotContain("Out", OpenMenu("Window"));
        Tap(Key.Escape, 20);
        Search("FrontDesk", "Sit");
        Assert.False(Flags.getBoolValue(STORY_LAST_CLASSROOM_TALKED));
        Assert.Equal(GroundB, Hal.GetFootLayer());
        var faded = 1f;
        // The lowest alpha is gathered at each frame because the fade is over when Search returns:
        // by then Hal is opaque again, and a single reading would miss it.
        Probe.On(Hal.SceneObject, "hal").OnFrame = _ => faded = MathF.Min(faded, Hal.spriteRenderer!.Color.A);
        Search("BackDesk", "Sit");
        Assert.True(Flags.getBoolValue(STORY_LAST_CLASSROOM_TALKED));
        Assert.Equal(GroundC, Hal.GetFootLayer());
        // The back row lies at depth 13, three behind the 10 of the classroom floor.
        Assert.Equal(13f, Hal.Transform.Position.Z);
        Assert.True(faded < 0.2f, "Hal fades while the room forgets him.");
        Assert.Equal(1f, Hal.spriteRenderer!.Color.A, 0.01f);
        Assert.True(At("Board3/Chalk").ActiveSelf);
        // Seated at the back, only standing up is on offer, and OK finds it whichever way Hal has turned.
        Host.Input.Press(Key.Left);
        RunFrames(40);
        Host.Input.Release(Key.Left);
        Assert.Equal(At<NCDioramaScriptlet>("BackDeskRise"), Focus);
        Assert.Equal(new[] { "Stand" }, OpenMenu("BackDeskRise"));
        Tap(Key.Enter);
        PageUntilFree(() => Hal.GetFootLayer() == GroundB, "Hal to stand up");
    }

    private void RememberAndLeave()
    {
        // The blackboard is remembered before the window, since going out by the window changes
        // the scene.
        Search("Board3", "Remember");
        Assert.True(Flags.getBoolValue(MEMORY_HAS_BLACKBOARD));
        Search("Window", "Out");
        Assert.True(Flags.getBoolValue(STORY_SCHOOL_LAST_MESSAGE));
        RunUntil(() => Scenes.ActiveScene.Name == "PhantomStationScene", "the old train", 900);
    }

    [Fact]
    public void The_walls_fade_behind_Hal_the_long_corridor_is_slow_and_on_a_rail_and_only_the_back_row_answers_the_roll()
    {
        Open(Scene, "FromMuseum");
        PageUntilFree(() => Flags.getBoolValue(STORY_BEEN_SCHOOL), "the arrival to be read");
        // Held up for the arrival, the walls follow Hal again after it.
        Assert.All(At<SchoolExternalMethods>("Hooks").alphaControllers, w => Assert.False(w.isForce));
        Search("Flowers", "Look");
        Assert.True(Flags.getBoolValue(STORY_SCHOOL_FLOWER));
        Assert.Equal(1f, AlphaOf("Facade"));
        Search("Cubbies", "Look");
        // The fade takes some frames, and the alpha is compared with exactly 0, so it must have
        // run to its end.
        RunFrames(40);
        Assert.Equal(0f, AlphaOf("Facade"));
        Assert.Equal(1f, AlphaOf("Room1Wall"));

        GoIn(1);
        RunFrames(40);
        Assert.Equal(0f, AlphaOf("Room1Wall"));
        // Only the wall of the room Hal is in gives way; the neighbouring one stays opaque.
        Assert.Equal(1f, AlphaOf("Room2Wall"));
        Search("Board1", "Look");
        GoOut(1);
        RunFrames(40);
        Assert.Equal(1f, AlphaOf("Room1Wall"));
        GoIn(2);
        Search("Note", "Look");
        Assert.True(Flags.getBoolValue(STORY_CORRIDOR2));
        GoOut(2);

        WalkTheLongCorridor();
        Search("Room3Door", "In");
        // The door ends all that the corridor changed: speed, tint and camera target are back to
        // normal.
        Assert.Equal(Hal.defaultSpeed, Hal.speed);
        Assert.Equal(1f, Hal.spriteRenderer!.Color.R, 0.01f);
        Assert.Equal(1, Camera.Targets.Count);
        Assert.True(Flags.getBoolValue(STORY_CORRIDOR3));
        RunFrames(40);
        Assert.Equal(0f, AlphaOf("Room3Wall"));
        AnswerTheRoll();
        RememberAndLeave();
    }

    [Fact]
    public void Leaving_over_the_bridge_halfway_and_coming_back_keeps_what_was_found_and_can_be_finished()
    {
        Arrive();
        Search("Cubbies", "Look");
        GoIn(2);
        Search("Note", "Look");
        GoOut(2);
        Host.Input.Press(Key.Left);
        // The walk leads from the second room back over the whole west side, hence twice the usual
        // patience.
        RunUntil(() => Scenes.ActiveScene.Name == "MuseumScene", "the bridge to lead back to the museum", 2 * Patience);
        Host.Input.Release(Key.Left);
        NightRoad.WaitForSearchScreen(() => RunFrames(1));
        Assert.InRange(HalAt.X, 780f, 820f);

        Open(Scene, "FromMuseum");
        Assert.True(Flags.getBoolValue(STORY_CORRIDOR2));
        // The found note is kept in the flags, but the facade is opaque again on a new visit and
        // has to fade anew.
        Assert.Equal(1f, AlphaOf("Facade"));
        Search("Cubbies", "Look");
        WalkTheLongCorridor();
        Search("Room3Door", "In");
        AnswerTheRoll();
        RememberAndLeave();
    }

    [Fact]
    public void A_save_in_the_back_row_after_the_roll_call_continues_there_and_can_still_be_finished()
    {
        Arrive();
        // Marks the corridor's words as heard, so the walk below passes without a talk.
        Flags.setBoolValue(STORY_CORRIDOR_LAST, true);
        Search("Cubbies", "Look");
        WalkTheLongCorridor();
        Search("Room3Door", "In");
        Search("BackDesk", "Sit");
        Assert.True(Flags.getBoolValue(STORY_LAST_CLASSROOM_TALKED));
        RunFrames(10);
        // The last argument clears the flag that was saved, so finding it true afterwards proves
        // it was loaded and had not just stayed in memory.
        SaveAndContinue("SchoolScene", "school", () => Pattern == RequestLockPatternID.SEARCH, Patience,
            () => Flags.setBoolValue(STORY_LAST_CLASSROOM_TALKED, false));
        RunFrames(60);

        Assert.True(Flags.getBoolValue(STORY_LAST_CLASSROOM_TALKED));
        Assert.Equal(GroundC, Hal.GetFootLayer());
        Assert.Equal("BackRow", Hal.GetSearchGroup());
        Assert.True(At("Board3/Chalk").ActiveSelf);
        Search("BackDeskRise", "Stand");
        Assert.Equal(GroundB, Hal.GetFootLayer());
        RememberAndLeave();
    }
}
