/*
 * Checks how a script decides which branch may run, from saved flags, a switch in the scene and a
 * platform mask. The constructor runs before each test case and builds a stage with one script,
 * its two branches, an object with a switch and one without. Some tests call CheckFlag on a single
 * condition; others fill the first branch and ask the script, with the second left open as the one
 * to fall back on. The rest cover the scan for a scene change, the copying of commands and
 * conditions, and the set of awaited opcodes.
 */
using Lamplight.Game;
using static Lamplight.Game.EventSettings;
using Ints = Lamplight.Game.SaveIDWithIntValue;

namespace Lamplight.Tests;

public sealed class BranchConditionTests : FrameworkTest
{
    private readonly List<string> lines = [];

    public BranchConditionTests()
    {
        // The order of the settings matters: First stands before Second, and the script takes the
        // earliest branch that passes.
        DefineScene("Stage", b =>
        {
            BaseSystem(b).AddComponent<NoSceneSaveData>();
            var script = b.Root("Script").AddComponent<MultiMethodScript>();
            script.settings =
                [b.Root("First").AddComponent<EventSettings>(), b.Root("Second").AddComponent<EventSettings>()];
            b.Root("Lamp").AddComponent<Switch>();
            // Has no switch on purpose, for the external condition that finds none.
            b.Root("Bare");
        });
        LoadAndStart("Stage");
        // Subscribed only after the stage has started, so lines logged while it loads are not
        // collected.
        Log.MessageLogged += m => lines.Add(m.Text);
    }

    private static NoSceneSaveData Flags => NoSceneSaveData.Instance!;
    private static MultiMethodScript Script => Find<MultiMethodScript>("Script");
    private static EventSettings First => Script.settings[0];
    private static EventSettings Second => Script.settings[1];
    private static Switch Lamp => Find<Switch>("Lamp");

    // The left side is WATER_HEIGHT, the second key PIPE_POS (or none), compared by the operator's result.
    public static TheoryData<int, int?, OPERATOR, int, CONDITIONS, bool> IntCases => new()
    {
        { 3, 7, OPERATOR.SUBSTRACTION, 2, CONDITIONS.EQUAL, true },
        { 5, 7, OPERATOR.DIVISION, 2, CONDITIONS.EQUAL, true },
        { 14, 7, OPERATOR.MULTIPLICATION, 2, CONDITIONS.EQUAL, true },
        { 9, 7, OPERATOR.ADIDITION, 2, CONDITIONS.EQUAL, true },
        { 0, 7, OPERATOR.SUBSTRACTION, 0, CONDITIONS.EQUAL, true },
        { int.MinValue, int.MinValue, OPERATOR.SUBSTRACTION, -1, CONDITIONS.EQUAL, true },
        { int.MinValue, int.MaxValue, OPERATOR.ADIDITION, 1, CONDITIONS.EQUAL, true },
        { -7, 7, OPERATOR.SUBSTRACTION, -1, CONDITIONS.EQUAL, true },
        { -2, null, OPERATOR.DIVISION, 2, CONDITIONS.EQUAL, true },
        { 0, null, OPERATOR.MULTIPLICATION, 5, CONDITIONS.EQUAL, true },
        { 7, 7, (OPERATOR)7, 100, CONDITIONS.EQUAL, true },
        { 4, 4, OPERATOR.ADIDITION, 0, CONDITIONS.LESS, false },
        { 4, 4, OPERATOR.ADIDITION, 0, CONDITIONS.LESS_OR_EQUAL, true },
        { 5, 4, OPERATOR.ADIDITION, 0, CONDITIONS.GEATER, true },
        { 4, 4, OPERATOR.ADIDITION, 0, CONDITIONS.GEATER_OR_EQUAL, true },
        { 4, 4, OPERATOR.ADIDITION, 0, CONDITIONS.NOT_EQUAL, false },
        { 4, 4, OPERATOR.ADIDITION, 0, (CONDITIONS)9, false },
    };

    /// <summary>
    /// The operator names do not match their arithmetic: SUBSTRACTION divides (7 by 2 gives 3) and
    /// DIVISION subtracts (7 less 2 gives 5). Division by zero gives 0, and overflow wraps, so
    /// int.MinValue by -1 stays int.MinValue. An unknown operator leaves the second key's value as
    /// it is, and an unknown comparison fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(IntCases))]
    public void An_int_condition_compares_the_flag_with_the_second_key_worked_by_the_constant(
        int left, int? second, OPERATOR oper, int value, CONDITIONS conditions, bool holds)
    {
        Flags.setIntValue(Ints.WATER_HEIGHT, left);
        // With no second key the right side starts from 0, not from PIPE_POS. The 123 would give
        // that away: the row with -2 expects 0 less 2, where reading the key would give 121.
        Flags.setIntValue(Ints.PIPE_POS, second ?? 123);
        var condition = new IntValueSet
        {
            key = Ints.WATER_HEIGHT,
            calcKey = second is null ? Ints.UNSET : Ints.PIPE_POS,
            oper = oper,
            value = value,
            conditions = conditions,
        };

        Assert.Equal(holds, condition.CheckFlag());
    }

    // The one float key is also the "none" second key, so the right side is the constant worked on 0.
    public static TheoryData<float, OPERATOR, float, CONDITIONS, bool> FloatCases => new()
    {
        { -1.4f, OPERATOR.DIVISION, 1.5f, CONDITIONS.GEATER, true },
        { -1.6f, OPERATOR.DIVISION, 1.5f, CONDITIONS.GEATER, false },
        { 2f, OPERATOR.ADIDITION, 2f, CONDITIONS.EQUAL, true },
        { 0f, OPERATOR.SUBSTRACTION, 0f, CONDITIONS.EQUAL, false },
        { 0f, OPERATOR.SUBSTRACTION, 0f, CONDITIONS.NOT_EQUAL, true },
        { float.NaN, OPERATOR.ADIDITION, 0f, CONDITIONS.LESS_OR_EQUAL, false },
        { 0f, OPERATOR.SUBSTRACTION, 4f, CONDITIONS.GEATER_OR_EQUAL, true },
    };

    /// <summary>
    /// The swapped operators hold here too: DIVISION by 1.5 gives 0 less 1.5, so -1.4 is greater
    /// and -1.6 is not. SUBSTRACTION by 0 is 0 over 0, which is NaN here rather than the 0 of the
    /// int rule; NaN equals nothing, so EQUAL fails and NOT_EQUAL holds.
    /// </summary>
    [Theory]
    [MemberData(nameof(FloatCases))]
    public void A_float_condition_follows_the_float_rules(
        float stored, OPERATOR oper, float value, CONDITIONS conditions, bool holds)
    {
        // UNSET is a real slot for floats: the value stored under it is the left side that the
        // condition reads back.
        Flags.setFloatValue(SaveIDWithFloatValue.UNSET, stored);
        var condition = new FloatValueSet { oper = oper, value = value, conditions = conditions };

        Assert.Equal(holds, condition.CheckFlag());
    }

    /// <summary>
    /// The value 1 is no usable comparison: it fails for matching and differing text alike, so it
    /// cannot be taken for a second NOT_EQUAL.
    /// </summary>
    [Theory]
    [InlineData("RAIN", STRING_CONDITIONS.EQUAL, true)]
    [InlineData("SUN", STRING_CONDITIONS.EQUAL, false)]
    [InlineData("SUN", STRING_CONDITIONS.NOT_EQUAL, true)]
    [InlineData("RAIN", (STRING_CONDITIONS)1, false)]
    [InlineData("SUN", (STRING_CONDITIONS)1, false)]
    public void A_string_condition_compares_by_content(string value, STRING_CONDITIONS conditions, bool holds)
    {
        Flags.setStringValue(SaveIDWithStringValue.CURRENT_CLOTH_NAME, "RAIN");
        var condition = new StringValueSet
        {
            key = SaveIDWithStringValue.CURRENT_CLOTH_NAME,
            value = value,
            conditions = conditions,
        };

        Assert.Equal(holds, condition.CheckFlag());
    }

    /// <summary>
    /// Each row makes one kind of condition fail while the others hold, and the null row lets them
    /// all hold. That shows each kind can stop the check by itself before the switch is reached.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("bool")]
    [InlineData("string")]
    [InlineData("float")]
    [InlineData("int")]
    public void The_switch_is_asked_only_once_the_bool_string_float_and_int_conditions_hold(string? failing)
    {
        First.boolKeys.Add(new BoolValueSet { key = SaveIDWithBoolValue.STORY_MEET195, value = failing == "bool" });
        First.stringKeys.Add(new StringValueSet { value = failing == "string" ? "x" : "" });
        var equal = CONDITIONS.EQUAL;
        // The two sides are equal here, so EQUAL holds and NOT_EQUAL fails; the int condition
        // below uses LESS in the same way.
        First.floatKeys.Add(new FloatValueSet { conditions = failing == "float" ? CONDITIONS.NOT_EQUAL : equal });
        First.intKeys.Add(new IntValueSet { conditions = failing == "int" ? CONDITIONS.LESS : equal });
        First.externalKeys.Add(new ExternalMethodSet { key = Lamp.SceneObject, value = true, id = "lit" });
        Lamp.Answer = true;

        Assert.Equal(failing is null, Script.CheckFlag(First));
        // The list shows more than the result does: a single "lit" means one question per check
        // with the condition's own id, and an empty list means an earlier failure kept the switch
        // from being asked.
        Assert.Equal(failing is null ? ["lit"] : [], Lamp.Asked);

        // Matters in the null row, where the switch alone now turns the result; the other rows
        // fail before reaching it.
        Lamp.Answer = false;
        Assert.False(Script.CheckFlag(First));
    }

    [Fact]
    public void An_external_condition_looks_its_switch_up_once_and_fails_without_one()
    {
        var lit = new ExternalMethodSet { key = Lamp.SceneObject, value = true };
        // Expects false, so a missing switch taken for a "no" would pass. The check must fail
        // instead.
        var bare = new ExternalMethodSet { key = SceneObject.Find("Bare"), value = false };
        ExpectError("No switch");

        // The switch answers false by default while the condition wants true, so this fails on the
        // answer, yet the lookup has been made and kept in switcher.
        Assert.False(lit.CheckFlag());
        Assert.Same(Lamp, lit.switcher);
        Assert.False(bare.CheckFlag());
        Assert.False(bare.CheckFlag());

        // Two checks of the bare object leave one line, so the failed lookup is remembered and not
        // repeated.
        Assert.Single(lines, l => l.Contains("No switch", StringComparison.Ordinal));
    }

    /// <summary>
    /// First has no other conditions here, so the mask alone decides.
    /// </summary>
    [Fact]
    public void A_branch_runs_on_the_platforms_of_its_mask()
    {
        // The mask bit of the machine running the test, so that the same cases hold on each
        // platform; a host not named counts as LINUX.
        var here = Host.Platform switch
        {
            HostPlatform.Windows => PLATFORM.WIN,
            HostPlatform.MacOS => PLATFORM.MAC,
            HostPlatform.Android => PLATFORM.ANDROID,
            HostPlatform.IOS => PLATFORM.IOS,
            _ => PLATFORM.LINUX,
        };
        foreach (var mask in new[] { PLATFORM.ANY, PLATFORM.ALL, here, here | PLATFORM.EDITOR })
        {
            First.targetPlatform = mask;
            Assert.True(Script.CheckFlag(First), mask.ToString());
        }
        // EDITOR adds nothing by itself: it passes above only beside the host's own bit. The last
        // mask has every bit of ALL but the host's.
        foreach (var mask in new[] { PLATFORM.NONE, PLATFORM.EDITOR, PLATFORM.ALL & ~here })
        {
            First.targetPlatform = mask;
            Assert.False(Script.CheckFlag(First), mask.ToString());
        }
        Assert.False(Script.CheckFlag(null));
    }

    [Fact]
    public void The_first_passing_branch_is_chosen_and_a_script_with_none_is_finished_without_running()
    {
        // The flag is not set yet, so First fails and the open Second is chosen until the flag is
        // set below.
        First.boolKeys.Add(new BoolValueSet { key = SaveIDWithBoolValue.STORY_MEET195, value = true });

        Assert.True(Script.CheckAllFlag());
        Assert.True(Script.Init());
        Assert.Same(Second, Script.targetSetting);
        Assert.Contains("会話初期化完了Script:Second", lines);

        Flags.setBoolValue(SaveIDWithBoolValue.STORY_MEET195, true);
        Assert.True(Script.Init());
        Assert.Same(First, Script.targetSetting);

        // With no branch left, a trigger must still come to an end: after a frame the earlier
        // target is gone and the script is neither triggered nor alive.
        Script.settings.Clear();
        Assert.False(Script.CheckAllFlag());
        Script.Trigger();
        RunFrames(1);

        Assert.Null(Script.targetSetting);
        Assert.False(Script.trigger || Script.alive);
        Assert.Contains("会話初期化完了対象イベントなしScript", lines);
    }

    /// <summary>
    /// Quiet passes but holds no scene change, so the scan has to go on to Moving. The empty random
    /// nest before it must not stop the scan either.
    /// </summary>
    [Fact]
    public void The_scene_change_scan_looks_into_every_passing_nested_branch_and_then_a_passing_default()
    {
        var change = Command(MethodInfo.MethodType.CHANGE_SCENE);
        var quiet = Branch("Quiet", Command(MethodInfo.MethodType.WAIT));
        var moving = Branch("Moving", change);
        var nest = Command(MethodInfo.MethodType.NEST_EVENT);
        nest.nestEvents = [quiet, moving];
        First.sequenses = [Command(MethodInfo.MethodType.NEST_RAND_EVENT), nest];

        Assert.Same(change, Script.IsIncludeChangeScene(First));

        // Moving is now both nested and the default, and its mask closes both ways, so nothing is
        // found.
        moving.targetPlatform = PLATFORM.NONE;
        nest.defaultEvent = moving;
        Assert.Null(Script.IsIncludeChangeScene(First));

        // Only the default leads to the change now, after the nested branches have given none.
        nest.nestEvents = [quiet];
        moving.targetPlatform = PLATFORM.ANY;
        Assert.Same(change, Script.IsIncludeChangeScene(First));

        // Moving still passes and still holds the change, so the null comes from the command type:
        // random nests are not looked into.
        var random = Command(MethodInfo.MethodType.NEST_RAND_EVENT);
        random.nestEvents = [moving];
        First.sequenses = [random];
        Assert.Null(Script.IsIncludeChangeScene(First));
        Assert.Null(Script.IsIncludeChangeScene(null));
    }

    [Fact]
    public void A_copied_command_has_lists_of_its_own_and_pasted_conditions_are_copies()
    {
        var source = Command(MethodInfo.MethodType.TALK_TEXT);
        source.textIDs.Add("TALK_A_0000");
        source.nestEvents.Add(Second);
        source.stringValue = "state";
        var copy = source.Copy();
        copy.textIDs.Add("TALK_B_0000");
        // The lists are separate but their elements are shared, so a branch renamed through the
        // copy is renamed in the source as well.
        copy.nestEvents[0].settingName = "shared";

        Assert.Equal(["TALK_A_0000"], source.textIDs);
        Assert.Equal("state", copy.stringValue);
        Assert.Equal("shared", source.nestEvents[0].settingName);

        Second.boolKeys = [new() { key = SaveIDWithBoolValue.STORY_MEET195, value = true }, new()];
        // Five conditions against two show that a paste replaces the list and neither adds to it
        // nor fills it from the front.
        First.boolKeys = [new(), new(), new(), new(), new()];
        First.externalKeys.Add(new ExternalMethodSet { key = Lamp.SceneObject });
        First.PasteKeys(Second);
        // Changed after the paste; First keeps true only because it holds a condition object of
        // its own.
        Second.boolKeys[0].value = false;

        Assert.Equal(2, First.boolKeys.Count);
        Assert.True(First.boolKeys[0].value);
        Assert.Equal(SaveIDWithBoolValue.STORY_MEET195, First.boolKeys[0].key);
        // Second has no external conditions, and pasting from it leaves the one First already had.
        Assert.Single(First.externalKeys);
    }

    [Fact]
    public void Exactly_twenty_opcodes_are_awaited()
    {
        var awaited = Enum.GetValues<MethodInfo.MethodType>().Where(t => Script.isYield(new MethodInfo { type = t }));

        // Pins the number of opcodes, so whoever adds one is brought here to decide whether it is
        // awaited. Sorting the numbers below keeps the enum's order out of the comparison.
        Assert.Equal(74, Enum.GetValues<MethodInfo.MethodType>().Length);
        Assert.Equal([1, 2, 3, 16, 17, 18, 66, 80, 112, 113, 114, 128, 130, 131, 133, 176, 192, 1311, 4308, 12286],
            awaited.Select(t => (int)t).Order());
    }

    private static MethodInfo Command(MethodInfo.MethodType type) => new() { type = type };

    /// <summary>
    /// A branch on a scene object of its own. It has no conditions, so it passes until a test
    /// narrows its platform mask.
    /// </summary>
    private static EventSettings Branch(string name, params MethodInfo[] commands)
    {
        var branch = new SceneObject(name).AddComponent<EventSettings>();
        branch.sequenses = [.. commands];
        return branch;
    }

    /// <summary>
    /// A switch whose answer the test sets, and which keeps each id it is asked with, so that a
    /// test can tell a "no" from a question never put.
    /// </summary>
    public sealed class Switch : Component, ISequenceSwitcher
    {
        public bool Answer;
        public readonly List<string> Asked = [];

        public bool isTrue(string id)
        {
            Asked.Add(id);
            return Answer;
        }
    }
}
