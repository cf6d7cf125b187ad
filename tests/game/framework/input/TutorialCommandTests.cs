/*
 * Checks how tutorial steps judge requests, and how the InputReceptor uses a waiting step to hold
 * requests back, let them through or finish the step. The table-driven test judges command sets on
 * their own; the others add steps to the receptor, send requests and compare Heard or the lines of
 * a ChangeWatcher. Steps wait one at a time in the order they were added, so the order of the
 * requests sent decides the outcome. Script makes the events that finished steps arm.
 */
using Lamplight.Game;
using static Lamplight.Game.InputRequestID;
using FloatIs = Lamplight.Game.FloatCommandSet.CONDITIONS;
using IntIs = Lamplight.Game.IntCommandSet.CONDITIONS;

namespace Lamplight.Tests;

public sealed class TutorialCommandTests : ReceptorTest
{
    /// <summary>
    /// The test rows name a step by its label, which must match a key here. Factories rather than
    /// instances give every judgement a fresh step, so no row can affect another.
    /// </summary>
    private static readonly Dictionary<string, Func<RequestCommandSet>> Commands = new()
    {
        ["OK"] = () => new RequestCommandSet(OK),
        ["BUTTON Eye"] = () => new RequestCommandSet(BUTTON, "Eye"),
        ["ACTION 2"] = () => new RequestCommandSet(ACTION, 2),
        ["value door"] = () => new RequestCommandSet("door"),
        ["AXIS_Y 0.5"] = () => new RequestCommandSet(AXIS_Y, 0.5f),
        ["AXIS_X >= 0.2"] = () => new FloatCommandSet(AXIS_X, 0.2f, FloatIs.GEATER_OR_EQUAL),
        ["AXIS_X != 0"] = () => new FloatCommandSet(AXIS_X, 0f, FloatIs.NOT_EQUAL),
        ["AXIS_X cond 9"] = () => new FloatCommandSet(AXIS_X, 0f, (FloatIs)9),
        ["ACTION any"] = () => new IntCommandSet(ACTION, 0, IntIs.ALL),
        ["SAVE < 3"] = () => new IntCommandSet(SAVE, 3, IntIs.LESS),
        ["move"] = () => new MultiPassCommandSet(
        [
            new FloatCommandSet(AXIS_X, 0.2f, FloatIs.GEATER_OR_EQUAL),
            new FloatCommandSet(AXIS_X, -0.2f, FloatIs.LESS_OR_EQUAL),
        ]),
    };

    /// <summary>
    /// Columns are the step's label, the request, its value and whether it passes. The value's type
    /// counts as well as its size: "ACTION 2" refuses 2f and "2", and a float condition refuses the
    /// int 1 though 1 is above 0.2. A plain step wants null, so even an empty string fails. A step
    /// made from a value alone carries the default id and refuses "door" sent under OK. NaN differs
    /// from 0 and so passes NOT_EQUAL, while an undefined condition passes nothing. "move" needs
    /// one of its two parts: -0.3 meets the second, 0.1 neither.
    /// </summary>
    public static TheoryData<string, InputRequestID, object?, bool> Passing => new()
    {
        { "OK", OK, null, true },
        { "OK", OK, "", false },
        { "OK", CANCEL, null, false },
        { "BUTTON Eye", BUTTON, "Eye", true },
        { "BUTTON Eye", BUTTON, "Log", false },
        { "BUTTON Eye", BUTTON, null, false },
        { "ACTION 2", ACTION, 2, true },
        { "ACTION 2", ACTION, 2f, false },
        { "ACTION 2", ACTION, "2", false },
        { "value door", default(InputRequestID), "door", true },
        { "value door", OK, "door", false },
        { "AXIS_Y 0.5", AXIS_Y, 0.5f, true },
        { "AXIS_Y 0.5", AXIS_Y, 0.4f, false },
        { "AXIS_Y 0.5", AXIS_X, 0.5f, false },
        { "OK", OK, 0f, false },
        { "AXIS_X >= 0.2", AXIS_X, 0.2f, true },
        { "AXIS_X >= 0.2", AXIS_X, 0.5f, true },
        { "AXIS_X >= 0.2", AXIS_X, 0.19f, false },
        { "AXIS_X >= 0.2", AXIS_X, 1, false },
        { "AXIS_X >= 0.2", AXIS_Y, 0.5f, false },
        { "AXIS_X >= 0.2", AXIS_X, null, false },
        { "AXIS_X != 0", AXIS_X, float.NaN, true },
        { "AXIS_X cond 9", AXIS_X, 0f, false },
        { "ACTION any", ACTION, -40, true },
        { "ACTION any", ACTION, 1f, false },
        { "SAVE < 3", SAVE, 2, true },
        { "SAVE < 3", SAVE, 3, false },
        { "move", AXIS_X, 0.3f, true },
        { "move", AXIS_X, -0.3f, true },
        { "move", AXIS_X, 0.1f, false },
    };

    [Theory]
    [MemberData(nameof(Passing))]
    public void A_step_passes_only_its_own_request_with_a_matching_value(
        string command, InputRequestID id, object? value, bool passes)
    {
        Assert.Equal(passes, Commands[command]().isPassing(id, value));
        // A stick's float is asked as it is, unboxed, and must be judged as the boxed one is.
        if (value is float stick)
            Assert.Equal(passes, Commands[command]().Passes(id, stick));
    }

    [Fact]
    public void A_waiting_step_judges_the_sticks_every_frame_without_garbage()
    {
        var lesson = new RequestCommandSet(SEARCH);
        // With ALL the operand 0 does not matter, so every value of AXIS_X is allowed while the
        // step waits.
        lesson.allowCommands.Add(new FloatCommandSet(AXIS_X, 0f, FloatIs.ALL));
        Receptor.AddRequestCommand(lesson);

        // Covers an allowed axis, a refused one and the bare query. None of them is SEARCH, so the
        // step keeps waiting, and a float boxed along the way would show as allocated memory.
        var allocated = Allocations.Steady(() =>
        {
            Receptor.RequestWithFloat(AXIS_X, 0.7f);
            Receptor.RequestWithFloat(AXIS_Y, 0.7f);
            _ = Receptor.isLockRequest(AXIS_X, 0.7f);
        });

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_waiting_step_holds_back_all_but_its_request_and_the_allowed_ones_and_finishes_on_its_request()
    {
        Listen("h", SEARCH, OK, ANYKEY, USE, AXIS_X);
        var lesson = new RequestCommandSet(SEARCH);
        lesson.allowCommands.Add(new FloatCommandSet(AXIS_X, 0f, FloatIs.ALL));
        lesson.allowCommands.Add(new RequestCommandSet(OK));
        Receptor.AddRequestCommand(lesson);

        // USE is refused; AXIS_X and OK are allowed but leave the step waiting; SEARCH finishes it
        // and is delivered too. The second USE then passes because no step is left, so USE is
        // heard once, at the end.
        Receptor.Request(USE, false);
        Receptor.RequestWithFloat(AXIS_X, 0.7f);
        Receptor.Request(OK, false);
        // True means held back. Asking changes nothing, as the step still waits for SEARCH
        // afterwards.
        Assert.True(Receptor.isLockRequest(USE));
        Assert.False(Receptor.isLockRequest(AXIS_X, 0.1f));
        Receptor.Request(SEARCH, false);
        Receptor.Request(USE, false);

        Assert.Equal(["h AXIS_X=0.7", "h OK", "h SEARCH", "h USE"], Heard);
    }

    [Fact]
    public void A_step_that_allows_all_lets_everything_through_that_the_pattern_allows()
    {
        Listen("h", USE, CANCEL, SEARCH);
        Receptor.AddRequestCommand(new RequestCommandSet(SEARCH) { allowAll = true });

        Receptor.Request(USE, false);
        Receptor.Request(CANCEL, false);

        // CANCEL is missing because the starting lock pattern drops it; allowAll lifts only the
        // step's own restriction.
        Assert.Equal(["h USE"], Heard);
    }

    [Fact]
    public void A_request_the_pattern_holds_back_never_reaches_the_tutorial()
    {
        Listen("h", CANCEL);
        // The watcher has to be in place before the step is added, or it would miss the "start"
        // line.
        var changes = Watch();
        Receptor.AddRequestCommand(new RequestCommandSet(CANCEL));

        Receptor.Request(CANCEL, false);
        // The pattern is judged before the step, so a dropped CANCEL does not finish the step that
        // waits for it.
        Assert.Equal(["start CANCEL"], changes);

        Receptor.ChangeLockPattern(RequestLockPatternID.OK_CANCEL);
        Receptor.Request(CANCEL, false);
        Assert.Equal(["start CANCEL", "finish"], changes);
        Assert.Equal(["h CANCEL"], Heard);
    }

    [Fact]
    public void The_change_handlers_hear_the_first_step_start_the_next_take_over_and_the_last_finish()
    {
        var changes = Watch();
        Receptor.AddRequestCommand(new RequestCommandSet(OK));
        Receptor.AddRequestCommand(new RequestCommandSet(BUTTON, "Eye"));
        // Adding a second step while the first waits tells the handlers nothing.
        Assert.Equal(["start OK"], changes);

        // Sent too early: the OK step is still waiting, so this does not count towards the BUTTON
        // step behind it. After OK, "Log" has the wrong value, and only the second "Eye" finishes.
        Receptor.RequestWithString(BUTTON, "Eye");
        Receptor.Request(OK, false);
        Receptor.RequestWithString(BUTTON, "Log");
        Receptor.RequestWithString(BUTTON, "Eye");

        Assert.Equal(["start OK", "change BUTTON", "finish"], changes);
    }

    [Fact]
    public void A_finished_step_arms_its_event_before_the_request_is_served_and_skips_one_that_cannot_run()
    {
        var door = Script("Door", passes: true);
        var wall = Script("Wall", passes: false);
        var gone = Script("Gone", passes: true);
        // Lets the three scripts start before any step refers to them.
        RunFrames(1);
        var armedWhenServed = false;
        // Reads the trigger at the moment of delivery, which is the only point that can show the
        // event was armed before the handler was called.
        Listen("h", OK, BUTTON).OnHeard = _ => armedWhenServed = door.trigger;
        Receptor.AddRequestCommand(new RequestCommandSet(OK).SetCallbackEvent(door));
        Receptor.AddRequestCommand(new RequestCommandSet(BUTTON, "Eye").SetCallbackEvent(wall));
        Receptor.AddRequestCommand(new RequestCommandSet(OK).SetCallbackEvent(gone));
        // The step keeps its reference to a script that is destroyed before its turn comes;
        // finishing that step must still work.
        EngineObject.Destroy(gone.SceneObject);
        RunFrames(1);

        Receptor.Request(OK, false);
        Assert.True(armedWhenServed);
        RunFrames(1);
        // The armed script chooses its branch in the frame after the request, not during it.
        Assert.Same(door.settings[0], door.targetSetting);

        Receptor.RequestWithString(BUTTON, "Eye");
        Receptor.Request(OK, false);
        // The wall's only branch cannot run, so its script is never armed, yet its step finishes
        // and all three requests are served.
        Assert.False(wall.trigger);
        Assert.Equal(["h OK", "h BUTTON=Eye", "h OK"], Heard);
        Assert.False(Receptor.IsLockCommand("OK"));
    }

    [Fact]
    public void A_value_step_is_finished_by_its_value_alone_whatever_the_pattern()
    {
        var changes = Watch();
        Receptor.AddRequestCommand(new RequestCommandSet("door"));
        Receptor.AddRequestCommand(new RequestCommandSet(3));
        Receptor.ChangeLockPattern(RequestLockPatternID.INVALID);

        // "window" does not match and leaves the first step waiting; "door" finishes it. The float
        // 3 is not the int 3, so the second step goes on waiting until the int arrives.
        Receptor.SpecifyCommand("window");
        Receptor.SpecifyCommand("door");
        Receptor.SpecifyCommand(3f);
        Assert.Equal(["start ", "change "], changes);

        Receptor.SpecifyCommand(3);
        Assert.Equal(["start ", "change ", "finish"], changes);
    }

    [Fact]
    public void A_glyph_hint_is_held_back_only_while_a_step_waits_that_names_other_actions()
    {
        Assert.False(Receptor.IsLockCommand("OK"));
        // The later call fills one of the slots left empty by the first, so the step names Left,
        // Right and OK; "Cancel" is not among them and is held back.
        var step = new RequestCommandSet(AXIS_X).SetActionIds("Left", "Right", "", "", "").SetActionId4("OK");
        Receptor.AddRequestCommand(step);

        Assert.False(Receptor.IsLockCommand("OK"));
        Assert.False(Receptor.IsLockCommand("Left"));
        Assert.True(Receptor.IsLockCommand("Cancel"));
    }

    private MultiMethodScript Script(string name, bool passes)
    {
        var script = new SceneObject(name).AddComponent<MultiMethodScript>();
        // The steps' events run for real; these leave input as the tutorial has it.
        script.freezeOnStart = false;
        var branch = new SceneObject(name + " branch").AddComponent<EventSettings>();
        // A branch for no platform can never be chosen, which makes a script that has settings but
        // cannot run.
        branch.targetPlatform = passes ? EventSettings.PLATFORM.ANY : EventSettings.PLATFORM.NONE;
        script.settings.Add(branch);
        return script;
    }

    /// <summary>
    /// The list returned is the watcher's own, so it goes on growing and a test can compare it
    /// again after each request.
    /// </summary>
    private List<string> Watch()
    {
        var watcher = new ChangeWatcher();
        Receptor.AddChangeRequestCommandHandler(watcher);
        return watcher.Lines;
    }

    private sealed class ChangeWatcher : IChangeRequestCommandHandler
    {
        public readonly List<string> Lines = [];

        public void OnStartRequestCommand(RequestCommandSet firstRequestCommand) =>
            Lines.Add("start " + Name(firstRequestCommand));

        public void OnChangeRequestCommand(RequestCommandSet nextRequestCommand) =>
            Lines.Add("change " + Name(nextRequestCommand));

        public void OnFinishRequestCommand() => Lines.Add("finish");

        /// <summary>
        /// A step made from a value alone has the default key and gives an empty name, so its line
        /// is "start " with the space left at the end.
        /// </summary>
        private static string Name(RequestCommandSet command) => command.key == default ? "" : command.key.ToString();
    }
}
