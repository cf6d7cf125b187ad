/*
 * Pins down how the flag store behaves: its start values, which writes count as changes, whom a
 * broadcast tells and in what order, what a reset keeps, and the make-up of the key enumerations.
 * The constructor defines a scene whose store has a few configured start values and loads it; the
 * tests then reach that store through the static Store property. Subscribe registers a Recorder,
 * which adds its label to the shared list told, and the tests compare that list with the expected
 * calls. A Recorder's OnTold hook lets a test change subscriptions, write again or throw in the
 * middle of a broadcast.
 */
using System.Globalization;
using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

public sealed class FlagStoreTests : FrameworkTest
{
    /// <summary>
    /// Shared by the recorders of one test. xUnit creates a new instance of the class for each
    /// test, so the list starts empty.
    /// </summary>
    private readonly List<string> told = [];

    public FlagStoreTests()
    {
        DefineScene("Base", b =>
        {
            var store = BaseSystem(b).AddComponent<NoSceneSaveData>();
            // WATER_HEIGHT is listed twice, with 3 and then 5. The start-value test expects 5, so
            // the later entry for a key has to win.
            store.intInitValues =
            [
                new() { id = SaveIDWithIntValue.WATER_HEIGHT, value = 3 },
                new() { id = SaveIDWithIntValue.PIPE_POS, value = 2 },
                new() { id = SaveIDWithIntValue.WATER_HEIGHT, value = 5 },
            ];
            store.stringInitValues = [new() { id = SaveIDWithStringValue.CURRENT_CLOTH_NAME, value = "DEFAULT" }];
        });
        LoadAndStart("Base");
    }

    private static NoSceneSaveData Store => NoSceneSaveData.Instance!;

    [Fact]
    public void A_new_store_holds_every_key_at_its_start_value()
    {
        foreach (var id in Enum.GetValues<SaveIDWithIntValue>())
        {
            // Keys without a configured entry must still exist and read as 0; a missing key would
            // throw instead.
            var expected = id switch { SaveIDWithIntValue.WATER_HEIGHT => 5, SaveIDWithIntValue.PIPE_POS => 2, _ => 0 };
            Assert.Equal(expected, Store.getIntValue(id));
        }
        foreach (var id in Enum.GetValues<SaveIDWithStringValue>())
            Assert.Equal(id == SaveIDWithStringValue.CURRENT_CLOTH_NAME ? "DEFAULT" : "", Store.getStringValue(id));
        Assert.Equal(0f, Store.getFloatValue(SaveIDWithFloatValue.UNSET));
        Assert.All(Enum.GetValues<SaveIDWithBoolValue>(), id => Assert.False(Store.getBoolValue(id)));

        var log = Store.getStringListValue(SaveIDWithStringListValue.logIDs);
        Assert.Empty(log);
        // Two reads must give the same list object: an unset list is held by the store, not made
        // anew for each read.
        Assert.Same(log, Store.getStringListValue(SaveIDWithStringListValue.logIDs));
        Assert.False(Store.loaded);
        // Filling in the start values must not count as a change that needs saving.
        Assert.False(Store.CheckChange());
    }

    /// <summary>
    /// The second column says whether a change makes CheckChange report true. A changed string is
    /// told to subscribers but leaves that mark unset.
    /// </summary>
    public static TheoryData<string, bool> Families => new()
    {
        { "int", true },
        { "float", true },
        { "float NaN", true },
        { "bool", true },
        { "string", false },
    };

    [Theory]
    [MemberData(nameof(Families))]
    public void A_write_tells_the_subscribers_only_when_it_changes_the_value(string family, bool marksForSave)
    {
        Subscribe("h");
        // Writes the start value again, so nobody is told and nothing is marked.
        Write(family, changed: false);
        Assert.Empty(told);
        Assert.False(Store.CheckChange());

        Write(family, changed: true);
        // The repeat must be silent, leaving one "h" for two writes. For the NaN row this needs a
        // comparison in the manner of Equals, because NaN == NaN is false and would tell the
        // subscriber twice.
        Write(family, changed: true);

        Assert.Equal(["h"], told);
        Assert.Equal(marksForSave, Store.CheckChange());
    }

    private static void Write(string family, bool changed)
    {
        switch (family)
        {
            case "int":
                // The unchanged values here must match the start values: 2 comes from the
                // constructor, and 0f is the float default.
                Store.setIntValue(SaveIDWithIntValue.PIPE_POS, changed ? 7 : 2);
                break;
            case "float":
                Store.setFloatValue(SaveIDWithFloatValue.UNSET, changed ? 0.5f : 0f);
                break;
            case "float NaN":
                Store.setFloatValue(SaveIDWithFloatValue.UNSET, changed ? float.NaN : 0f);
                break;
            case "bool":
                Store.setBoolValue(STORY_MEET195, changed);
                break;
            case "string":
                // Compared by content: a string built at run time equals the stored literal.
                var cloth = changed ? "RAIN" : new string("DEFAULT".AsSpan());
                Store.setStringValue(SaveIDWithStringValue.CURRENT_CLOTH_NAME, cloth);
                break;
        }
    }

    [Fact]
    public void A_string_list_is_held_live_and_every_list_write_is_told_without_marking_for_save()
    {
        Subscribe("h");
        var lines = new List<string> { "TALK_A_0000" };

        Store.setStringListValue(SaveIDWithStringListValue.logIDs, lines);
        // List writes are not compared with the stored value: passing the same list again is still
        // told, so two sets and one add give three "h".
        Store.setStringListValue(SaveIDWithStringListValue.logIDs, lines);
        Store.addStringListValue(SaveIDWithStringListValue.logIDs, "TALK_B_0000");

        // The store keeps the caller's own list, which is why the line added through the store
        // also shows up in lines.
        Assert.Same(lines, Store.getStringListValue(SaveIDWithStringListValue.logIDs));
        Assert.Equal(["TALK_A_0000", "TALK_B_0000"], lines);
        Assert.Equal(["h", "h", "h"], told);
        Assert.False(Store.CheckChange());
    }

    [Fact]
    public void Subscribers_are_told_in_subscription_order_and_a_removal_takes_the_first_occurrence()
    {
        var a = Subscribe("a");
        Subscribe("b");
        // Now a is subscribed twice and the order is a, b, a. Removing a once leaves b, a, and
        // removing a stranger does nothing, so the two writes give a, b, a and then b, a.
        Store.addFlagChangeHandler(a);

        Store.setBoolValue(STORY_MEET195, true);
        Store.removeFlagChangeHandler(a);
        Store.removeFlagChangeHandler(new Recorder("stranger", told));
        Store.setBoolValue(STORY_MEET195, false);

        Assert.Equal(["a", "b", "a", "b", "a"], told);
    }

    [Fact]
    public void A_subscriber_removed_during_a_broadcast_is_not_told_again_and_one_added_is_told_from_the_next()
    {
        var a = Subscribe("a");
        Subscribe("b");
        var c = Subscribe("c");
        var d = new Recorder("d", told);
        // Runs while a is being told, ahead of the others. It takes out c before its turn, so only
        // b follows in this round; d is added too late for it and is first told in the next one,
        // after b.
        a.OnTold = () =>
        {
            a.OnTold = null;
            Store.removeFlagChangeHandler(c);
            Store.removeFlagChangeHandler(a);
            Store.addFlagChangeHandler(d);
        };

        Store.setBoolValue(STORY_MEET195, true);
        Assert.Equal(["a", "b"], told);
        told.Clear();

        Store.setBoolValue(STORY_MEET195, false);
        Assert.Equal(["b", "d"], told);
    }

    [Fact]
    public void A_write_inside_a_broadcast_is_told_at_once_to_everyone_nested_in_it()
    {
        var a = Subscribe("a");
        Subscribe("b");
        a.OnTold = () =>
        {
            // Cleared before the write, so that the nested broadcast, which tells a again, does
            // not write once more.
            a.OnTold = null;
            Store.setIntValue(SaveIDWithIntValue.ELEVATOR_POS, 1);
        };

        Store.setBoolValue(STORY_MEET195, true);

        // The outer broadcast tells a, whose write tells a and b in full; only then does the outer
        // one go on to b.
        Assert.Equal(["a", "a", "b", "b"], told);
    }

    [Fact]
    public void A_subscriber_that_throws_ends_the_broadcast_and_the_exception_reaches_the_writer()
    {
        var a = Subscribe("a");
        var b = Subscribe("b");
        Subscribe("c");
        // Here a leaves during the very broadcast that b then breaks off. The removal must still
        // hold afterwards, as the later round of b and c shows.
        a.OnTold = () => Store.removeFlagChangeHandler(a);
        b.OnTold = () => throw new InvalidOperationException("broken");

        Assert.Throws<InvalidOperationException>(() => Store.setBoolValue(STORY_MEET195, true));
        // The value is stored before anyone is told, so it stays written although the broadcast
        // failed.
        Assert.True(Store.getBoolValue(STORY_MEET195));
        Assert.Equal(["a", "b"], told);

        b.OnTold = null;
        told.Clear();
        Store.NoticeFlagChange();
        Assert.Equal(["b", "c"], told);
    }

    [Fact]
    public void Reset_drops_every_subscriber_and_brings_back_the_start_values_but_keeps_the_change_marks()
    {
        Subscribe("h");
        Store.setIntValue(SaveIDWithIntValue.WATER_HEIGHT, 9);
        Store.addStringListValue(SaveIDWithStringListValue.logIDs, "TALK_A_0000");
        told.Clear();

        Store.ResetData();
        // The flag is false after the reset, so this is a real change and would be told if h were
        // still subscribed.
        Store.setBoolValue(STORY_MEET195, true);

        Assert.Empty(told);
        Assert.Equal(5, Store.getIntValue(SaveIDWithIntValue.WATER_HEIGHT));
        Assert.Empty(Store.getStringListValue(SaveIDWithStringListValue.logIDs));
        // The mark comes from writing 9 before the reset, which restores the value but leaves the
        // mark set.
        Assert.True(Store.intValuesChanged);
    }

    [Fact]
    public void A_key_that_is_no_member_of_its_enumeration_fails()
    {
        // C# allows the cast of an undeclared number. The store must throw for such a key on
        // reading and writing alike, not create an entry for it.
        Assert.Throws<KeyNotFoundException>(() => Store.getBoolValue((SaveIDWithBoolValue)0x7777));
        Assert.Throws<KeyNotFoundException>(() => Store.setIntValue((SaveIDWithIntValue)0x7777, 1));
    }

    [Fact]
    public void The_key_enumerations_have_their_members_and_a_memory_flag_the_key_of_its_picture_plus_a_block()
    {
        AssertDistinct<SaveIDWithBoolValue>(464);
        AssertDistinct<SaveIDWithIntValue>(12);
        AssertDistinct<SaveIDWithFloatValue>(1);
        AssertDistinct<SaveIDWithStringValue>(18);
        AssertDistinct<SaveIDWithStringListValue>(1);
        AssertDistinct<SaveIDWithImageValue>(68);

        const string has = "MEMORY_HAS_";
        var memories = Enum.GetNames<SaveIDWithBoolValue>()
            .Where(n => n.StartsWith(has, StringComparison.Ordinal)).ToList();
        Assert.Equal(66, memories.Count);
        foreach (var name in memories.Where(n => n != "MEMORY_HAS_GAME"))
        {
            var picture = Enum.Parse<SaveIDWithImageValue>("MEMORY_" + name[has.Length..]);
            // The two enumerations are tied by number: a picture with key 5 would need the flag
            // key 0x1000005. Renumbering one side alone breaks this.
            Assert.Equal(0x1000000 + (int)picture, (int)Enum.Parse<SaveIDWithBoolValue>(name));
        }
    }

    private static void AssertDistinct<T>(int count) where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        Assert.Equal(count, values.Length);
        // Enum.GetValues returns an entry for each name, even when two names share a number. The
        // first check therefore counts names, and this one catches a number used twice.
        Assert.Equal(count, values.Select(v => Convert.ToInt32(v, CultureInfo.InvariantCulture)).Distinct().Count());
    }

    [Fact]
    public void A_broadcast_to_many_subscribers_allocates_nothing()
    {
        var counter = new Counter();
        for (var i = 0; i < 200; i++)
            Store.addFlagChangeHandler(counter);
        // Done before measuring, so that one-time costs of a first broadcast stay out. It also
        // leaves the flag true, which makes the loop's first write, false, a change.
        Store.setBoolValue(STORY_MEET195, true);

        var allocated = Allocations.Measure(() =>
        {
            for (var i = 0; i < 100; i++)
                Store.setBoolValue(STORY_MEET195, i % 2 != 0);
        });

        Assert.Equal(0, allocated);
        // The loop alternates false and true, so each of its 100 writes is told; with the one
        // before it that makes 101 broadcasts to 200 entries, or 20200 calls.
        Assert.Equal(101 * 200, counter.Count);
    }

    private Recorder Subscribe(string label)
    {
        var recorder = new Recorder(label, told);
        Store.addFlagChangeHandler(recorder);
        return recorder;
    }

    private sealed class Recorder(string label, List<string> told) : IFlagChangeHandler
    {
        public Action? OnTold;

        public void OnChangeFlag()
        {
            // Recorded before the hook runs, so a subscriber that throws still appears in the
            // list.
            told.Add(label);
            OnTold?.Invoke();
        }
    }

    private sealed class Counter : IFlagChangeHandler
    {
        public int Count;

        public void OnChangeFlag() => Count++;
    }
}
