using Lamplight.Game;
using Lamplight.Tests.Storage;
using Op = Lamplight.Game.EventSettings.MethodInfo.MethodType;

namespace Lamplight.Tests;

/// <summary>
/// Event scripts run by the real sequencer on the night road, with a gate that holds a run at a command until the
/// test opens it, and a flag that a run sets as it gets past a point. Runs save, so each test has a data folder.
/// </summary>
public abstract class EventTest : PlayTest
{
    protected const SaveIDWithBoolValue Reached = SaveIDWithBoolValue.STORY_MEET195;
    protected const string SaveLine = "SAVE !!";

    protected readonly Gate gate;
    private readonly TempFolder data;

    protected EventTest()
        : this(new TempFolder())
    {
    }

    private EventTest(TempFolder data)
        : base(data.Root)
    {
        this.data = data;
        gate = Put("Gate", Vector2.Zero).AddComponent<Gate>();
        RunFrames(1);
        // Save requests and waits are seen by their log lines, which the base system's switch keeps off in play.
        Log.IsOn = true;
    }

    protected string DataRoot => data.Root;

    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            data.Dispose();
        }
    }

    protected static DCScriptletController Panels => DCScriptletController.Instance!;

    protected bool SearchScreenOpen => Panels.IsActive(RegisteredUIID.SEARCH_SCREEN);

    protected int Saves => Lines.Count(l => l.StartsWith(SaveLine, StringComparison.Ordinal));

    /// <summary>Waits at this command until the gate opens.</summary>
    protected EventSettings.MethodInfo Hold() =>
        new() { type = Op.EXTERNAL_WAIT, targetTransform = gate.Transform, boolValue = true };

    /// <summary>Sets <see cref="Reached"/>: the run got past everything before it.</summary>
    protected static EventSettings.MethodInfo Mark() =>
        new() { type = Op.SET_BOOL_FLAG, boolKey = Reached, boolValue = true };

    protected static EventSettings.MethodInfo Command(Op type) => new() { type = type };

    /// <summary>An event script on its own object whose one branch holds the commands.</summary>
    protected static MultiMethodScript Event(string name, params EventSettings.MethodInfo[] commands) =>
        Script(Put(name, Vector2.Zero), commands: commands);

    /// <summary>A branch on the object, with its commands.</summary>
    protected static EventSettings Branch(SceneObject obj, params EventSettings.MethodInfo[] commands)
    {
        var branch = obj.AddComponent<EventSettings>();
        branch.sequenses = [.. commands];
        return branch;
    }

    /// <summary>Triggers the script and runs frames until its run has finished; gives the frames it took.</summary>
    protected int Run(MultiMethodScript script, int limit = 600)
    {
        script.Trigger();
        var frames = 0;
        do
        {
            RunFrames(1);
            frames++;
        }
        while ((script.trigger || script.alive || script.wait) && frames < limit);
        Assert.False(script.trigger || script.alive, $"The run of {script.Name} did not end in {limit} frames.");
        return frames;
    }

    /// <summary>Texts of the test's own keys, in English, the language the test plays in.</summary>
    protected static void Say(params (string Key, string English)[] lines)
    {
        var rows = new Entity_Text.Param[lines.Length];
        for (var i = 0; i < lines.Length; i++)
            rows[i] = new(lines[i].Key, "HAL", ["^", lines[i].English, "^", "^", "^", "^", "^", "^", "^"]);
        LanguageDictionary.Instance!.textInfos.Add(new Entity_Text("EventTests", [.. rows]));
        LanguageDictionary.Instance.ChangeLanguage("FontPixel_en", false);
    }

    /// <summary>The keys in the talk log that start so, oldest first.</summary>
    protected static List<string> TalkLog(string prefix) =>
        LogPocket.Instance!.GetLogs().FindAll(k => k.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>Presses Enter whenever the talk window waits for it, until the run has ended.</summary>
    protected void PageThrough(MultiMethodScript script, int limit = 1200)
    {
        for (var frame = 0; frame < limit && script.alive; frame++)
        {
            PageOnce();
            RunFrames(1);
        }
        Assert.False(script.alive, $"The run of {script.Name} did not end.");
    }

    /// <summary>Presses Enter when the talk window waits for it.</summary>
    protected void PageOnce()
    {
        if (TalkText.Instance!.nextRing!.ActiveSelf)
            Host.Input.Tap(Key.Enter);
    }

    /// <summary>Triggers the script and runs until it waits at the gate.</summary>
    protected void RunToGate(MultiMethodScript script)
    {
        script.Trigger();
        RunUntil(() => gate.Asked > 0, "the run to reach the gate");
    }

    protected void OpenGate()
    {
        gate.Open = true;
        RunFrames(1);
    }

    /// <summary>A switch that answers what the test says; the gate of a held run.</summary>
    public sealed class Gate : Component, ISequenceSwitcher
    {
        public bool Open;
        public int Asked;

        public bool isTrue(string id)
        {
            Asked++;
            return Open;
        }
    }
}
