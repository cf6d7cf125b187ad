/*
 * Runs script commands that make a script wait, and checks that the next command is held back
 * until the work is done. The constructor sets up closed panels, one item, one memory with its own
 * script, and a table of cases keyed by command type. The main theory takes a case, lets it fill
 * in the command, puts a marker command after it, then alternates the case's Drive with one frame
 * until the marker's flag is set, and hands the frames waited to Check. Other tests cover missing
 * items, item messages, the time scale, input locks and cut walks.
 */
using Lamplight.Game;
using Images = Lamplight.Game.SaveIDWithImageValue;
using Op = Lamplight.Game.EventSettings.MethodInfo.MethodType;

namespace Lamplight.Tests;

public sealed class AwaitedCommandTests : EventTest
{
    private const string Line = "TALK_EVENT_TEST";
    private const SaveIDWithBoolValue Marble = SaveIDWithBoolValue.ITEM_HAS_MARBLE;
    private const SaveIDWithBoolValue Seen = SaveIDWithBoolValue.MEMORY_HAS_POLE;
    /// <summary>
    /// Set only by the memory's own script, so finding it true proves that script ran.
    /// </summary>
    private const SaveIDWithBoolValue Recalled = SaveIDWithBoolValue.STORY_MODIFY195;

    private readonly Dictionary<Op, Case> cases;
    private readonly NCDioramaScriptlet pole;
    private readonly Transform spot;
    private readonly MultiMethodScript recollection;

    /// <summary>What a command is given, what the test does in each frame while it waits, and what shows its work.</summary>
    private sealed record Case(Action<EventSettings.MethodInfo> Arrange, Action<int> Drive, Action<int> Check);

    public AwaitedCommandTests()
    {
        foreach (var (name, id) in new[]
        {
            ("Event", RegisteredUIID.EVENT_SCREEN), ("GetIcon", RegisteredUIID.EVENT_GETICON),
            ("Pouch", RegisteredUIID.EVENT_POUCH), ("UseIcon", RegisteredUIID.EVENT_USEICON),
            ("Meditation", RegisteredUIID.MEDITATION_SCREEN), ("Old", RegisteredUIID.OLD_IMAGE),
            ("ToNow", RegisteredUIID.TO_NOW_BUTTON), ("Back", RegisteredUIID.MEDITATION_BACK),
            ("Tale", RegisteredUIID.SCENE_TALE),
        })
            Element(name, id, open: false);
        Say((Line, "Lamps"));
        // The commands are shown on items and memories of the test's own; the game's are put aside.
        ItemPocket.Instance!.spriteDatas.Clear();
        MemoryPocket.Instance!.spriteDatas.Clear();
        ItemPocket.Instance!.spriteDatas.Add(new ItemPocket.ItemDataSet { flagId = Marble, nameId = Line });
        recollection = Event("Recollection", new EventSettings.MethodInfo { type = Op.SET_BOOL_FLAG, boolKey = Recalled, boolValue = true });
        MemoryPocket.Instance!.spriteDatas.Add(new MemoryPocket.MemoryDataSet
        {
            imageId = Images.MEMORY_POLE,
            boolId = Seen,
            script = recollection,
        });
        pole = Put("Pole", new Vector2(-40f, -58f)).AddComponent<NCDioramaScriptlet>();
        pole.cameraOffset = new Vector2(0f, 30f);
        spot = Put("Spot", new Vector2(HalAt.X + 40f, -58f)).Transform;
        spot.SceneObject.Layer = Hal.GetFootLayer();
        RunFrames(2);
        // Whatever was written while the scene settled is dropped, since Opened reads the whole
        // journal.
        Journal.Lines.Clear();
        cases = Cases();
    }

    /// <summary>
    /// Only the opcodes are test data, because the cases need fields of a live instance and this
    /// member is static. An opcode added here needs an entry in Cases, or the lookup throws.
    /// </summary>
    public static TheoryData<Op> Opcodes => new(
        Op.WAIT, Op.ONE_FRAME_INTERVAL, Op.SKIP_FRAME, Op.TALK_TEXT, Op.AUTO_TEXT, Op.SCENE_TEXT, Op.SET_MOVE_PATHS,
        Op.TAKE_MEMORY, Op.TAKE_ITEM, Op.USE_ITEM, Op.LOOK_MEMORY, Op.SAVE, Op.NEST_EVENT, Op.NEST_PREFB_EVENT,
        Op.NEST_RAND_EVENT, Op.INPUT_RECEPTION, Op.CAPTURE_OBJECT, Op.CAPTURE_SCREEN, Op.EXTERNAL_WAIT);

    // The scene change, the last of the awaited commands, has tests of its own.
    [Theory]
    [MemberData(nameof(Opcodes))]
    public void An_awaited_command_holds_the_run_until_it_has_done_its_work(Op opcode)
    {
        var command = Command(opcode);
        var test = cases[opcode];
        // Arrange has to come before the script is triggered, since it gives the command its data
        // and may set the flags, lock pattern or gate that the command starts from.
        test.Arrange(command);
        var script = Event("Script", command, Mark());
        (script.freezeOnStart, script.saveOnFinish) = (false, false);

        script.Trigger();
        var frames = 0;
        // Drive acts before its frame, so what it does in frame 10 is seen in that frame at the
        // earliest. The loop gives up after 900 frames, fifteen seconds, instead of hanging.
        for (; frames < 900 && !Flags.getBoolValue(Reached); frames++)
        {
            test.Drive(frames);
            RunFrames(1);
        }

        Assert.True(Flags.getBoolValue(Reached), $"{opcode} did not end.");
        // A command that does not wait lets the marker run in the first frame, which leaves frames
        // at 1, so one is taken off: 0 for no wait, 3 for a skip of 3.
        test.Check(frames - 1);
    }

    [Theory]
    [InlineData(Op.TAKE_ITEM)]
    [InlineData(Op.USE_ITEM)]
    [InlineData(Op.TAKE_MEMORY)]
    [InlineData(Op.LOOK_MEMORY)]
    [InlineData(Op.EXTERNAL_WAIT)]
    [InlineData(Op.CAPTURE_OBJECT)]
    public void A_command_without_its_item_memory_or_switch_names_the_script_and_is_skipped(Op opcode)
    {
        ExpectError("Script: " + opcode + " has no ");
        // One set of fields serves all the opcodes: the shoes are in neither pocket, and spot is
        // given no switch.
        var command = new EventSettings.MethodInfo
        {
            type = opcode,
            boolKey = SaveIDWithBoolValue.ITEM_HAS_SHOES,
            imageKey = Images.MEMORY_SHOES,
            targetTransform = spot,
            targetDiorama = pole,
        };
        // Here the target itself has to be missing, and the frame that follows lets the
        // destruction take effect before the script starts.
        if (opcode == Op.CAPTURE_OBJECT)
            EngineObject.Destroy(pole.SceneObject);
        RunFrames(1);

        Run(Event("Script", command, Mark()));

        Assert.True(Flags.getBoolValue(Reached));
        Assert.Contains(Lines, l => l.StartsWith("Script: " + opcode + " has no ", StringComparison.Ordinal));
        Assert.False(Flags.getBoolValue(SaveIDWithBoolValue.ITEM_HAS_SHOES));
        Assert.False(Hal.isInputBlocking);
    }

    [Theory]
    [InlineData("FontPixel_en", true, "You found the lamps.")]
    [InlineData("FontPixel_en", false, "You used the lamps.")]
    [InlineData("FontPixel_jp", true, "ランプを手に入れた。")]
    [InlineData("NotoSansMonoC_sm", true, "获得了灯。")]
    [InlineData("NotoSansMonoC_sm", false, "灯派上了用场。")]
    [InlineData("NotoSansMonoC_gr", true, "Gefunden: Laternen")]
    public void The_line_of_an_item_puts_its_name_where_the_language_puts_it(string language, bool found, string line)
    {
        // The nine names stand in a fixed order of languages: the first is used for Japanese, the
        // second for English, the third for simplified Chinese and the seventh for German.
        LanguageDictionary.Instance!.textInfos.Add(new Entity_Text("Lamp",
            [new("LAMP", "HAL", ["ランプ", "Lamps", "灯", "燈", "등", "Lampes", "Laternen", "Lampade", "Lámparas"])]));
        LanguageDictionary.Instance.ChangeLanguage(language, false);

        Assert.Equal(line, MultiMethodScript.ItemMessage(new ItemPocket.ItemDataSet { nameId = "LAMP" }, found));
    }

    [Fact]
    public void In_the_language_of_keys_a_found_item_says_nothing()
    {
        LanguageDictionary.Instance!.textInfos.Add(new Entity_Text("Lamp", [new("LAMP", "HAL", ["^", "^", "^", "^", "^", "^", "^", "^", "^"])]));
        LanguageDictionary.Instance!.currentLanguage!.lang = LanguageDictionary.LanguageType.KEY;

        Assert.Equal("", MultiMethodScript.ItemMessage(new ItemPocket.ItemDataSet { nameId = "LAMP" }, true));
        Assert.Equal("LAMP" + MultiMethodScript.ItemUseMessage,
            MultiMethodScript.ItemMessage(new ItemPocket.ItemDataSet { nameId = "LAMP" }, false));
    }

    [Fact]
    public void A_wait_stretches_with_the_time_scale()
    {
        var command = new EventSettings.MethodInfo { type = Op.WAIT, waitTime = 1.5f };
        // At half speed 1.5 seconds last 3, which is 180 frames; the range leaves a few for
        // starting and ending.
        SceneObject.Find("BaseSystem")!.GetComponent<BaseScript>()!.timescale = 0.5f;

        var frames = Run(Event("Slow", command));

        Assert.InRange(frames, 178, 184);
    }

    [Fact]
    public void An_input_wait_ends_only_on_its_own_request_let_through_by_the_lock_pattern()
    {
        var script = Event("Listen", new EventSettings.MethodInfo { type = Op.INPUT_RECEPTION, inputRequestID = InputRequestID.OK }, Mark());
        script.Trigger();
        RunFrames(3);

        Receptor.Request(InputRequestID.BACK, false);
        RunFrames(10);
        Assert.False(Flags.getBoolValue(Reached));
        // OK is the right request, but the lock pattern in force does not let it through, so the
        // script goes on waiting; the same request succeeds after the pattern changes.
        Receptor.Request(InputRequestID.OK, false);
        RunFrames(10);
        Assert.False(Flags.getBoolValue(Reached));

        Receptor.ChangeLockPattern(RequestLockPatternID.OK_CANCEL);
        Receptor.Request(InputRequestID.OK, false);
        RunFrames(7);
        Assert.True(Flags.getBoolValue(Reached));
    }

    [Fact]
    public void A_walk_with_no_points_or_cut_by_a_warp_counts_as_arrived()
    {
        var empty = Run(Event("Stay", Command(Op.SET_MOVE_PATHS), Mark()));
        Assert.InRange(empty, 1, 3);

        var far = Put("Far", new Vector2(HalAt.X - 200f, -58f)).Transform;
        far.SceneObject.Layer = Hal.GetFootLayer();
        var walk = Event("Walk", new EventSettings.MethodInfo { type = Op.SET_MOVE_PATHS, movePaths = [far] }, Mark());
        walk.Trigger();
        RunFrames(10);
        // The warp puts Hal to the right while the walk leads 200 units to the left, so the flag
        // set within eight frames shows that the warp ended the walk, not an arrival.
        Hal.SpecifyPosition(spot);
        RunFrames(8);

        Assert.True(Flags.getBoolValue(Reached));
    }

    private Dictionary<Op, Case> Cases()
    {
        static void Idle(int frame) { }
        return new()
        {
            [Op.WAIT] = new(c => c.waitTime = 1.5f, Idle, f => Assert.InRange(f, 89, 92)),
            [Op.ONE_FRAME_INTERVAL] = new(_ => { }, Idle, f => Assert.Equal(1, f)),
            [Op.SKIP_FRAME] = new(c => c.skipCount = 3, Idle, f => Assert.Equal(3, f)),
            [Op.TALK_TEXT] = new(c => c.textIDs = [Line], PageThrough, _ =>
            {
                Assert.Contains(Line, LogPocket.Instance!.GetLogs());
                Assert.False(Panels.IsActive(RegisteredUIID.TEXT_BOX));
            }),
            [Op.AUTO_TEXT] = new(c => (c.textIDs, c.volumes, c.isBackup) = ([Line], [0.5f], true), Idle, f =>
            {
                // No key is pressed here, so the text must end by itself; shown with isBackup set,
                // it leaves no entry in the log.
                Assert.InRange(f, 30, 75);
                Assert.DoesNotContain(Line, LogPocket.Instance!.GetLogs());
            }),
            [Op.SCENE_TEXT] = new(c =>
                {
                    Receptor.ChangeLockPattern(RequestLockPatternID.TEXTBOX);
                    (c.performanceType, c.textIDs) = (TextPerformanceType.TALE, [Line]);
                },
                frame =>
                {
                    Host.Input.Tap(Key.Enter);
                    // At frame 20 the test closes the tale panel itself; the range of 12 to 40
                    // takes in an end before or after that.
                    if (frame == 20)
                        Panels.ChangeActive(RegisteredUIID.SCENE_TALE, false);
                },
                f =>
                {
                    Assert.Contains("Tale.open", Journal.Lines);
                    Assert.False(Panels.IsActive(RegisteredUIID.SCENE_TALE));
                    Assert.InRange(f, 12, 40);
                }),
            [Op.SET_MOVE_PATHS] = new(c => (c.movePaths, c.moveSpeed) = ([spot], 2f), Idle, f =>
            {
                Assert.Equal(spot.Position.X, HalAt.X, 0.01f);
                // The spot is 40 units away, so at 2 units a step the walk takes 20 steps, with up
                // to 10 frames over for starting and arriving.
                Assert.InRange(f, 20, 30);
            }),
            [Op.TAKE_MEMORY] = new(c => (c.imageKey, c.targetDiorama) = (Images.MEMORY_POLE, pole), LeaveMeditation, f =>
            {
                Assert.True(Flags.getBoolValue(Seen) && Flags.IsImageChanged);
                Assert.Equal(Seen.ToString(), Flags.getStringValue(SaveIDWithStringValue.CURRENT_MEMORY_ID));
                Assert.True(Flags.getBoolValue(Recalled), "the memory's own event ran");
                Assert.Equal(["Meditation", "Old", "ToNow", "Back"], Opened());
                // Counted from the frame in which LeaveMeditation closed the screen, the command
                // still holds the script for 60 to 92 frames, 1 to about 1.5 seconds.
                Assert.InRange(f - closedAt, 60, 92);
            }),
            [Op.TAKE_ITEM] = new(c => c.boolKey = Marble, PageThrough, _ =>
            {
                Assert.True(Flags.getBoolValue(Marble));
                Assert.Equal("You found the lamps.", TalkText.Instance!.currentText);
                Assert.Equal(["Event", "GetIcon", "Pouch"], Opened());
                Assert.False(Panels.IsActive(RegisteredUIID.EVENT_SCREEN));
            }),
            [Op.USE_ITEM] = new(c =>
                {
                    Flags.setBoolValue(Marble, true);
                    Flags.setStringValue(SaveIDWithStringValue.CURRENT_ITEM_ID, Marble.ToString());
                    c.boolKey = Marble;
                },
                PageThrough, _ =>
                {
                    Assert.False(Flags.getBoolValue(Marble));
                    Assert.Equal("", Flags.getStringValue(SaveIDWithStringValue.CURRENT_ITEM_ID));
                    Assert.Equal("You used the lamps.", TalkText.Instance!.currentText);
                    Assert.Equal(["Event", "Pouch", "UseIcon"], Opened());
                }),
            [Op.LOOK_MEMORY] = new(_ => Flags.setStringValue(SaveIDWithStringValue.CURRENT_MEMORY_ID, Seen.ToString()),
                LeaveMeditation, _ =>
                {
                    Assert.True(Flags.getBoolValue(Recalled));
                    Assert.Equal(["Meditation", "Old", "ToNow", "Back"], Opened());
                }),
            [Op.SAVE] = new(c => (c.isBackup, c.clipName) = (true, DataSaver.USER_PATH), Idle, f =>
            {
                Assert.Equal(1, f);
                Assert.Equal(1, Saves);
            }),
            [Op.NEST_EVENT] = new(c => c.nestEvents = [Branch(Put("Inner", Vector2.Zero), Hold())], OpenAt(10),
                f => Assert.InRange(f, 10, 12)),
            [Op.NEST_PREFB_EVENT] = new(_ => { }, Idle, f => Assert.Equal(1, f)),
            [Op.NEST_RAND_EVENT] = new(c => (c.nestEvents, c.volumes) = ([Branch(Put("Inner", Vector2.Zero), Hold())], [1f]),
                OpenAt(10), f => Assert.InRange(f, 10, 12)),
            [Op.INPUT_RECEPTION] = new(c => c.inputRequestID = InputRequestID.SEARCH, frame =>
                {
                    // The request comes at frame 10, so ending any sooner would mean the command
                    // had not waited.
                    if (frame == 10)
                        Receptor.Request(InputRequestID.SEARCH, false);
                },
                f => Assert.InRange(f, 10, 17)),
            [Op.CAPTURE_OBJECT] = new(c => (c.imageKey, c.targetDiorama, c.cameraOffset) = (Images.MEMORY_POLE, pole, new Vector2(5f, 0f)),
                Idle, f =>
                {
                    Assert.Equal(1, f);
                    Assert.True(Flags.IsImageChanged);
                    // The camera stands at the pole plus both offsets: x is -40 + 0 + 5 = -35 and
                    // y is -58 + 30 + 0 = -28.
                    Assert.Equal(new Vector2(-35f, -28f), ObjectCaptureCamera.Instance!.Transform.Position.AsVector2());
                }),
            [Op.CAPTURE_SCREEN] = new(c => c.imageKey = Images.MEMORY_POLE, Idle, f =>
            {
                Assert.Equal(1, f);
                Assert.True(Flags.IsImageChanged);
            }),
            [Op.EXTERNAL_WAIT] = new(c =>
                {
                    // The gate is open before the script starts, so the command finds its
                    // condition met and costs no frame.
                    gate.Open = true;
                    (c.targetTransform, c.boolValue) = (gate.Transform, true);
                },
                Idle, f => Assert.Equal(0, f)),
        };
    }

    /// <summary>
    /// Builds a Drive that opens the gate in one given frame. The nested branch holds until then,
    /// so with 10 the outer script waits 10 to 12 frames.
    /// </summary>
    private Action<int> OpenAt(int frame) => f =>
    {
        if (f == frame)
            gate.Open = true;
    };

    private void PageThrough(int frame) => PageOnce();

    // The player looks for a while once the screen gives the way back, then leaves it.
    private int meditating;
    private int closedAt;

    private void LeaveMeditation(int frame)
    {
        // The conditions are tested in this order so that the counter moves only while the way
        // back is shown and the screen is not yet closed. The method returns on 39 such frames and
        // closes the screen on the 40th.
        if (!Panels.IsActive(RegisteredUIID.MEDITATION_BACK) || closedAt > 0 || ++meditating < 40)
            return;
        Panels.ChangeActive(RegisteredUIID.MEDITATION_SCREEN, false);
        closedAt = frame;
    }

    /// <summary>
    /// Keeps the order of opening and any repeats, so Event.open then Pouch.open gives Event,
    /// Pouch; other journal lines are left out.
    /// </summary>
    private static List<string> Opened() =>
        Journal.Lines.FindAll(l => l.EndsWith(".open", StringComparison.Ordinal)).ConvertAll(l => l[..^".open".Length]);
}
