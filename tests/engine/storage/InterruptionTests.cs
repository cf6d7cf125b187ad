/*
 * Repeats each scenario with a fault at step 1, then 2, and so on, until a run ends without
 * meeting its fault. Outcome supplies the two permitted states by running the scenario on a
 * faultless store, with and without the change. Each attempt starts from a fresh folder, and a
 * faulted one is compared with those states after recovery. The number of steps is never written
 * down, so a change that gains a step is still covered.
 */
namespace Lamplight.Tests.Storage;

/// <summary>Every change of the store, interrupted at each of its steps in turn, leaves the old content or the new one whole.</summary>
public sealed class InterruptionTests
{
    private const string User = "savedatas/900_user";

    /// <summary>
    /// SetUp runs on a faultless store; only Change meets the counting file system.
    /// </summary>
    private sealed record Scenario(Action<SaveStore> SetUp, Action<SaveStore> Change);

    private static readonly Dictionary<string, Scenario> Scenarios = new()
    {
        ["a game save over the working slot"] = new(s => Slots.Write(s, "old"), s => Slots.Write(s, "new")),
        ["the first game save"] = new(s => s.CreateFolder("savedatas"), s => Slots.Write(s, "new")),
        ["a backup over a slot"] = new(WithBackup, s => s.CopyFolder(Slots.Working, User)),
        ["the first backup"] = new(s => Slots.Write(s, "new"), s => s.CopyFolder(Slots.Working, User)),
        ["a slot deleted"] = new(WithBackup, s => s.DeleteFolder(User)),
        ["a slot moved"] = new(WithBackup, s => s.MoveFolder(User, "savedatas/20250131093000")),
        ["the settings saved"] = new(s => s.Save("config", "values", Config("old")), s => s.Save("config", "values", Config("new"))),
    };

    /// <summary>
    /// Passes scenario names, which Scenarios resolves again inside the test. ReadError is not
    /// among the cases, as under it changes all succeed.
    /// </summary>
    public static TheoryData<string, FaultKind> Cases()
    {
        var cases = new TheoryData<string, FaultKind>();
        foreach (var name in Scenarios.Keys)
        {
            cases.Add(name, FaultKind.IoError);
            cases.Add(name, FaultKind.Death);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_fault_at_any_step_leaves_old_or_new_content_whole(string change, FaultKind kind)
    {
        var scenario = Scenarios[change];
        var before = Outcome(scenario, changed: false);
        var after = Outcome(scenario, changed: true);
        // Guards the test itself: with equal snapshots, a change that did nothing would pass.
        Assert.NotEqual(before, after);
        Assert.DoesNotContain("DAMAGED", after, StringComparison.Ordinal);
        Assert.DoesNotContain("FAILS", after, StringComparison.Ordinal);

        for (var at = 1; ; at++)
        {
            using var temp = new TempFolder();
            scenario.SetUp(new SaveStore(temp.Root));
            var faulty = new FaultyFileSystem(kind, at);
            try
            {
                // An IO error is swallowed only when that was the injected kind; under Death it
                // escapes and fails the test.
                scenario.Change(new SaveStore(temp.Root, faulty));
            }
            catch (IOException) when (kind == FaultKind.IoError)
            {
            }
            catch (ProcessDied)
            {
            }
            // A change of five steps gets here with at = 6: no fault was met, so the result must
            // be the new content.
            if (!faulty.Faulted)
            {
                // Ending at 1 would mean that no step was ever counted and nothing was
                // interrupted.
                Assert.True(at > 1, $"{change} took only {at - 1} steps");
                Assert.Equal(after, Slots.Snapshot(temp.Root));
                return;
            }
            // A living process goes on using the store after an IO error, so the content must be
            // whole even before recovery.
            if (kind == FaultKind.IoError)
                AssertOldOrNew(before, after, Slots.Snapshot(temp.Root), $"right after an IO error at step {at}");

            // A new store on the plain disk stands for the restarted process.
            new SaveStore(temp.Root).Recover();
            AssertOldOrNew(before, after, Slots.Snapshot(temp.Root), $"after a fault at step {at} and a restart");
            Assert.DoesNotContain(temp.AllEntries(), e => Path.GetFileName(e).StartsWith('.'));
        }
    }

    private static string Outcome(Scenario scenario, bool changed)
    {
        using var temp = new TempFolder();
        var store = new SaveStore(temp.Root);
        scenario.SetUp(store);
        if (changed)
            scenario.Change(store);
        return Slots.Snapshot(temp.Root);
    }

    private static void AssertOldOrNew(string before, string after, string actual, string when)
    {
        Assert.True(actual == before || actual == after, $"{when} the store holds\n{actual}\nwhich is neither\n{before}\nnor\n{after}");
    }

    private static void WithBackup(SaveStore store)
    {
        Slots.Write(store, "old", User);
        // The working slot lacks this file, so a backup that mixes old and new matches neither
        // snapshot.
        store.WriteBytes(User + "/extra", "only in the old backup"u8);
        Slots.Write(store, "new");
    }

    private static Dictionary<string, string> Config(string version) => new() { ["BGM_VOLUME"] = version, ["FONT_NAME"] = "en" };
}
