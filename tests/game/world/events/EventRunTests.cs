/*
 * Runs event scripts and checks what a run takes while it lasts and what it gives back: input,
 * screens, lock pattern, pause, camera, saves and talk log. The gated tests build a script around
 * Hold, call RunToGate, assert the held state, and where the ending matters call OpenGate and wait
 * for script.alive to fall. The gate's count of questions is not reset and an opened gate stays
 * open, so RunToGate can hold only the first run of a test. Saves are counted from log lines.
 */
using Lamplight.Game;
using Mode = Lamplight.Game.MultiMethodScript.EventMode;
using Op = Lamplight.Game.EventSettings.MethodInfo.MethodType;
using Pattern = Lamplight.Game.RequestLockPatternID;

namespace Lamplight.Tests;

public sealed class EventRunTests : EventTest
{
    public EventRunTests()
    {
        // A closed dog screen has to be registered for the dog action to have a panel it can hand
        // back to.
        Element("Dog", RegisteredUIID.DOG_SCREEN, open: false);
        RunFrames(1);
    }

    // What a run held at its gate has taken, and what it leaves once it has ended.
    public static TheoryData<Mode, bool, bool, Pattern, Pattern, bool> Modes => new()
    {
        // mode, Hal frozen and search screen shut while it runs, search screen open after, pattern during, after, autosave
        { Mode.EVENT, true, true, Pattern.TEXTBOX, Pattern.SEARCH, true },
        { Mode.INTERRUPT, true, true, Pattern.TEXTBOX, Pattern.SEARCH, true },
        { Mode.GALLERY, false, true, Pattern.SEARCH, Pattern.GALLERY, false },
        { Mode.LOG, false, true, Pattern.INVALID, Pattern.LOG, false },
        { Mode.MEMORY, false, true, Pattern.SEARCH, Pattern.MEMORY_PREVIEW, false },
        { Mode.ITEM, false, true, Pattern.SEARCH, Pattern.SEARCH, false },
        { Mode.VOLTA, false, false, Pattern.SEARCH, Pattern.SEARCH, false },
    };

    /// <summary>
    /// Reads one row of Modes per run. For GALLERY, Hal stays free and the pattern stays SEARCH at
    /// the gate; afterwards the pattern is GALLERY and nothing has been saved.
    /// </summary>
    [Theory]
    [MemberData(nameof(Modes))]
    public void Each_mode_frames_the_run_of_its_branch(Mode mode, bool freezes, bool searchAfter, Pattern during,
        Pattern after, bool autosaves)
    {
        // Mark stands behind Hold, so Reached can only be set once the gate has opened.
        var script = Event("Talk", Hold(), Mark());
        script.eventMode = mode;

        RunToGate(script);
        Assert.Equal((freezes, during), (Hal.isInputBlocking, Receptor.GetLockPattern()));
        // VOLTA shuts the search screen without freezing Hal, so the freezes column cannot answer
        // this and the mode is asked directly.
        Assert.Equal(mode is not (Mode.EVENT or Mode.INTERRUPT or Mode.VOLTA), SearchScreenOpen);
        OpenGate();
        RunUntil(() => !script.alive, "the run to end");
        // The screens and the pattern may settle after the run has ended, and a second autosave
        // would show up in these frames.
        RunFrames(30);

        Assert.True(Flags.getBoolValue(Reached));
        Assert.False(Hal.isInputBlocking);
        Assert.Equal((searchAfter, after), (SearchScreenOpen, Receptor.GetLockPattern()));
        Assert.Equal(autosaves ? 1 : 0, Saves);
    }

    [Fact]
    public void An_event_that_neither_freezes_nor_pauses_still_refocuses_on_Hal_clears_the_hand_over_and_autosaves()
    {
        var box = Put("Box", new Vector2(-200f, 0f)).Transform;
        // The camera command comes before Hold, so the camera is already on the box when the run
        // waits at the gate.
        var script = Event("Look", new EventSettings.MethodInfo { type = Op.CAMERA_CHANGE_TARGET_TRANSFORM, targetTransform = box }, Hold());
        script.freezeOnStart = false;
        // Plants leftovers of a scene change, an offset, a raised switch and a start point, so
        // that the end of the run has something to clear.
        Hal.lastDioramaOffset = new Vector2(0f, 9f);
        Flags.setBoolValue(SaveIDWithBoolValue.SCENE_CHANGING, true);
        Flags.setStringValue(SaveIDWithStringValue.NEXT_STARTPOINT_TAG, "Door");

        RunToGate(script);
        Assert.Equal((false, true, Pattern.SEARCH), (Hal.isInputBlocking, SearchScreenOpen, Receptor.GetLockPattern()));
        Assert.Same(box, FollowCamera.Main!.Targets[0].Transform);
        OpenGate();
        RunUntil(() => !script.alive, "the run to end");

        Assert.Same(Hal.Transform, FollowCamera.Main.Targets[0].Transform);
        Assert.Equal(Vector2.Zero, Hal.lastDioramaOffset);
        Assert.False(Flags.getBoolValue(SaveIDWithBoolValue.SCENE_CHANGING));
        Assert.Equal("", Flags.getStringValue(SaveIDWithStringValue.NEXT_STARTPOINT_TAG));
        Assert.Equal(1, Saves);
    }

    [Fact]
    public void A_pausing_branch_stops_the_world_but_Hal_and_what_it_lists_until_it_ends()
    {
        var lamp = Put("Lamp", Vector2.Zero).AddComponent<FCPausableScriptlet>();
        var sign = Put("Sign", Vector2.Zero).AddComponent<FCPausableScriptlet>();
        var script = Event("Stop", Hold());
        script.settings[0].isPause = true;
        // The sign is on the branch's ignore list and the lamp is not; the lamp shows that the
        // pause really reaches the scriptlets.
        script.settings[0].ignorePauseList.Add(sign);
        RunFrames(1);

        RunToGate(script);
        // IsAllPause reports the pause as a whole: it is true here although the sign and Hal are
        // exempt.
        Assert.True(FCScriptletController.Instance!.IsAllPause());
        Assert.Equal((true, false, false), (lamp.isPause, sign.isPause, Hal.isPause));
        OpenGate();
        RunUntil(() => !script.alive, "the run to end");

        Assert.False(FCScriptletController.Instance.IsAllPause() || lamp.isPause);
    }

    [Fact]
    public void An_interrupt_waits_uncounted_while_a_menu_holds_the_world_and_runs_once_it_is_let_go()
    {
        var script = Event("Knock", Mark());
        script.eventMode = Mode.INTERRUPT;
        // Pausing the world directly plays the part of the menu; the script itself has no pausing
        // branch.
        FCScriptletController.Instance!.AllPause();

        script.Trigger();
        RunFrames(5);
        Assert.True(script.wait);
        // A waiting interrupt must not count as alive, or whatever asks the sequencer for running
        // events would see one that has not begun.
        Assert.Equal(0, EventSequenser.Instance!.GetAliveCount(true));
        Assert.False(Flags.getBoolValue(Reached));
        Assert.Contains(Lines, l => l.StartsWith("INTERRUPT:wait", StringComparison.Ordinal));

        FCScriptletController.Instance.AllResume();
        // Trigger is not called again: the waiting interrupt has to start by itself once the world
        // resumes.
        RunUntil(() => Flags.getBoolValue(Reached), "the interrupt to run");
        Assert.False(script.wait);
    }

    [Fact]
    public void A_script_that_saved_once_never_autosaves_again_in_its_scene()
    {
        // Kept in a variable so that this same command can be taken out of the branch before the
        // second run.
        var save = Command(Op.SAVE);
        var script = Event("Diary", save);
        Run(script);
        RunFrames(2);
        // One save and not two: the SAVE command takes the place of the autosave at the end of the
        // run.
        Assert.Equal(1, Saves);

        // The second run has no command left that saves, so a count of 2 could only come from the
        // autosave at its end.
        script.settings[0].sequenses.Remove(save);
        Run(script);
        RunFrames(2);

        Assert.Equal(1, Saves);
        Assert.False(script.saveOnFinish);
    }

    // The scene change stands behind the gate, so only the saving before the first command is seen.
    [Theory]
    [InlineData(Op.NEST_EVENT, false, 1, false)]
    [InlineData(Op.NEST_EVENT, true, 0, false)]
    [InlineData(Op.NEST_RAND_EVENT, false, 0, true)]
    public void A_scene_change_in_a_passing_nested_branch_saves_before_the_run_and_a_drawn_one_does_not(Op nesting,
        bool ignoreJumpSave, int savesAtStart, bool saveOnFinish)
    {
        var inner = Branch(Put("Away", Vector2.Zero), Hold(),
            new EventSettings.MethodInfo { type = Op.CHANGE_SCENE, nextScenePath = "Nowhere" });
        // The single weight is there for the drawn case; with one branch to draw from, the result
        // does not hang on chance.
        var script = Event("Door", new EventSettings.MethodInfo { type = nesting, nestEvents = [inner], volumes = [1f] });
        script.ignoreJumpSave = ignoreJumpSave;

        RunToGate(script);
        RunFrames(2);

        // A nested change saves once up front and drops the save at the end. With ignoreJumpSave
        // there is no save up front, yet the one at the end is dropped all the same. A drawn
        // branch saves nothing beforehand and leaves the save at the end due.
        Assert.Equal((savesAtStart, saveOnFinish), (Saves, script.saveOnFinish));
    }

    [Fact]
    public void A_backup_before_a_scene_change_is_on_disk_before_the_branch_takes_its_first_step()
    {
        Flags.setBoolValue(SaveIDWithBoolValue.STORY_IN_SHOESAREA, true);
        var change = new EventSettings.MethodInfo { type = Op.CHANGE_SCENE, nextScenePath = "Nowhere", isBackup = true, clipName = "Doorstep" };
        // Hold comes first, so the gate's first question marks the branch's first step, and
        // whatever is on disk by then was written before it.
        var script = Event("Door", Hold(), change);
        // The slot is named by the command's clipName. No separator is added between the slot path
        // and the file name here.
        var slot = Path.Combine(DataRoot, DataSaver.MakeSaveDirPath("Doorstep") + DataSaver.SUMMARY_FILENAME);

        // The worker writes in real time however fast the headless frames go, so the clock bounds the wait.
        script.Trigger();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (gate.Asked == 0 && clock.Elapsed < TimeSpan.FromSeconds(10))
            RunFrames(1);

        // The loop also ends when its ten seconds are up, so a run that never started is told
        // apart from a backup that came too late.
        Assert.True(gate.Asked > 0, "The run never reached its first command.");
        Assert.True(File.Exists(slot), "The branch began before its backup was written.");
        Assert.False(script.saveOnFinish);
    }

    [Fact]
    public void A_gallery_replay_keeps_its_own_talks_out_of_the_log_for_good_and_brings_the_gallery_back()
    {
        Say(("REPLAY_OWN", "Again."), ("REPLAY_NESTED", "Inside."));
        var nested = Branch(Put("Inner", Vector2.Zero), new EventSettings.MethodInfo { type = Op.TALK_TEXT, textIDs = ["REPLAY_NESTED"] });
        var talk = new EventSettings.MethodInfo { type = Op.TALK_TEXT, textIDs = ["REPLAY_OWN"] };
        // One talk belongs to the script's own branch and one to a nested branch, because the log
        // treats the two differently.
        var script = Event("Replay", Hold(), talk, new EventSettings.MethodInfo { type = Op.NEST_EVENT, nestEvents = [nested] });
        script.eventMode = Mode.GALLERY;
        var gallery = Put("Gallery", Vector2.Zero).AddComponent<CanvasGroup>();
        script.ignoreCanvas = gallery;

        RunToGate(script);
        // Hold stands before the talks, so the hidden gallery can be checked before any text
        // opens.
        Assert.Equal((0f, false, false), (gallery.Alpha, gallery.BlocksRaycasts, gallery.Interactable));
        OpenGate();
        PageThrough(script);
        Assert.Equal((1f, true, true), (gallery.Alpha, gallery.BlocksRaycasts, gallery.Interactable));
        Assert.Equal(["REPLAY_NESTED"], TalkLog("REPLAY_"));

        // Replays the same script as a plain event: its own talk must still stay out of the log,
        // while the nested one is logged a second time.
        script.eventMode = Mode.EVENT;
        gate.Open = true;
        script.Trigger();
        // PageThrough stops at once if the script is not alive, so the run needs this frame to
        // start first.
        RunFrames(1);
        PageThrough(script);

        Assert.Equal(["REPLAY_NESTED", "REPLAY_NESTED"], TalkLog("REPLAY_"));
    }

    /// <summary>
    /// The tag decides which one of the two screens opens at the end: ToSearchScreenTag gives the
    /// search screen, the other row the dog screen.
    /// </summary>
    [Theory]
    [InlineData(MultiMethodScript.ToSearchScreenTag, true, false)]
    [InlineData("", false, true)]
    public void A_dog_action_is_told_to_the_animals_and_hands_back_to_the_screen_its_tag_names(string tag,
        bool searchAfter, bool dogAfter)
    {
        var heard = new List<string>();
        var listener = new StateListener(heard);
        StateReceptor.Instance!.AddHandler(CharactorState.DOG_EVENT_START, listener);
        StateReceptor.Instance.AddHandler(CharactorState.DOG_EVENT_END, listener);
        var script = Event("Sniff", Hold());
        (script.eventMode, script.originTag) = (Mode.DOG, tag);

        RunToGate(script);
        // The whole list is compared, so a doubled start notice or an end notice sent too early
        // would fail here.
        Assert.Equal(["DOG_EVENT_START Sniff"], heard);
        Assert.False(SearchScreenOpen);
        OpenGate();
        RunUntil(() => !script.alive, "the action to end");
        RunFrames(2);

        Assert.Equal(["DOG_EVENT_START Sniff", "DOG_EVENT_END Sniff"], heard);
        Assert.Equal((searchAfter, dogAfter), (SearchScreenOpen, Panels.IsActive(RegisteredUIID.DOG_SCREEN)));
    }

    [Fact]
    public void A_pausing_item_use_takes_Hal_and_the_world_for_its_run_only()
    {
        var script = Event("Key", Hold());
        script.eventMode = Mode.ITEM;
        // This is what sets the run apart from the ITEM row of Modes, where Hal stays free and the
        // search screen stays open.
        script.settings[0].isPause = true;

        RunToGate(script);
        Assert.True(Hal.isInputBlocking && !SearchScreenOpen && FCScriptletController.Instance!.IsAllPause());
        OpenGate();
        RunUntil(() => !script.alive, "the item use to end");
        RunFrames(2);

        Assert.False(Hal.isInputBlocking || FCScriptletController.Instance.IsAllPause());
        Assert.True(SearchScreenOpen);
        Assert.Equal(0, Saves);
    }

    [Fact]
    public void A_branch_of_immediate_commands_runs_whole_and_ends_in_its_first_frame_past_the_opcodes_nothing_handles()
    {
        var script = Event("Quick", Command(Op.UNKNOWN), Command(Op.MOVE_PHYSICS), Mark());

        script.Trigger();
        // Exactly one frame is run here instead of calling Run, which would accept an end many
        // frames later.
        RunFrames(1);

        Assert.True(Flags.getBoolValue(Reached));
        Assert.False(script.alive, "The event held the world a frame after its last command.");
    }

    [Fact]
    public void A_mode_outside_the_list_takes_a_frame_and_runs_nothing()
    {
        var script = Event("Odd", Mark());
        script.eventMode = (Mode)77;

        // Run itself asserts that the script comes to an end, which leaves only the skipped Mark
        // to check.
        Run(script);

        Assert.False(Flags.getBoolValue(Reached));
    }

    [Fact]
    public void A_weighted_draw_follows_the_weights_of_the_passing_branches()
    {
        var obj = Put("Dice", Vector2.Zero);
        var first = Branch(obj);
        var second = Branch(obj);
        var shut = Branch(obj);
        // No platform passes this branch, so neither it nor its weight may take part in the draw.
        shut.targetPlatform = EventSettings.PLATFORM.NONE;
        var fallback = Branch(obj);
        var script = Event("Draw");
        // Weights belong to branches by position. The shut branch sits in the middle, so a draw
        // that dropped it without its weight would hand its 50 to the second branch.
        var draw = new EventSettings.MethodInfo { nestEvents = [first, shut, second], volumes = [1f, 50f, 3f], defaultEvent = fallback };

        var seconds = 0;
        for (var i = 0; i < 4000; i++)
            seconds += script.DrawNested(draw) == second ? 1 : 0;
        // The passing weights are 1 and 3, so the second branch is due 3/4 of 4000 draws, or 3000.
        // The margin of 150 is more than five standard deviations (about 27 each). Counting the
        // shut branch's 50 would give only about 3/54, near 222.
        Assert.InRange(seconds, 2850, 3150);

        draw.volumes = [0f, 0f, 0f];
        // With no weight to go by, the draw settles on the last passing branch.
        Assert.Same(second, script.DrawNested(draw));
        draw.nestEvents = [shut];
        // When no branch passes, the draw falls back to defaultEvent.
        Assert.Same(fallback, script.DrawNested(draw));
    }

    private sealed class StateListener(List<string> heard) : IStateChangeHandler
    {
        /// <summary>
        /// Notes the sender's name with the state, which proves that the notice came from the
        /// script's own object.
        /// </summary>
        public void OnStateEnter(CharactorState state, SceneObject sender) => heard.Add(state + " " + sender.Name);
        public void OnStateUpdate(CharactorState state, SceneObject sender) { }
        public void OnStateFixedUpdate(CharactorState state, SceneObject sender) { }
        public void OnStateExit(CharactorState state, SceneObject sender) { }
    }
}
