using Lamplight.Game;
using Lamplight.Tests.Storage;

namespace Lamplight.Tests;

/// <summary>
/// The game from its own content and launch scene, played by keys on the headless host, or on the machine the
/// run brings, into a data folder of its own, which a later run of the game (a fresh engine) finds again.
/// </summary>
public abstract class MenusTest : IDisposable
{
    private const int Patience = 1200;

    private readonly TempFolder data = new();
    private readonly List<string> errors = [];
    private readonly List<string> expectedErrors = [];
    private readonly IPlayMachine machine;
    private Host host = null!;

    protected MenusTest()
        : this(new HeadlessPlayMachine())
    {
    }

    protected MenusTest(IPlayMachine machine)
    {
        this.machine = machine;
        Launch();
    }

    /// <summary>What the run plays on, for a player of a place's own.</summary>
    private protected IPlayMachine PlayedOn => machine;

    /// <summary>The headless host, for a test that plays on it with more than keys.</summary>
    protected HeadlessHost Machine =>
        host as HeadlessHost ?? throw new InvalidOperationException("This run plays on a machine of its own, not the headless host.");

    protected string DataFolder => data.Root;

    protected static DCScriptletController Switcher => DCScriptletController.Instance!;

    protected static InputReceptor Receptor => InputReceptor.Instance!;

    /// <summary>Starts the game afresh on the same data folder, as a new process would, and loads its launch scene.</summary>
    protected void Launch(HostPlatform platform = HostPlatform.Linux) => Launch(data.Root, platform);

    /// <summary>Starts the game afresh on another data folder, which the test looks after itself.</summary>
    protected void Launch(string dataFolder, HostPlatform platform = HostPlatform.Linux)
    {
        Application.Reset();
        host = machine.Start(dataFolder, platform);
        Log.Output = null;
        Log.MessageLogged += m =>
        {
            if (m.Level == LogLevel.Error)
                errors.Add(m.Text);
        };
        GameStart.UseContent(TempContent.Game());
        Input.UseBindings(GameBindings.Load());
        Scenes.Load(GameStart.FirstScene);
        RunFrames(1);
    }

    protected void RunFrames(int count) => machine.RunFrames(count);

    /// <summary>Lets one logged error that contains the text pass.</summary>
    protected void ExpectError(string containing) => expectedErrors.Add(containing);

    /// <summary>Runs frames until it is done; fails with what it waited for after the limit.</summary>
    protected void RunUntil(Func<bool> done, string what, int limit = Patience)
    {
        for (var i = 0; i < limit; i++)
        {
            BundleReading.Settle();
            if (done())
                return;
            RunFrames(1);
        }
        BundleReading.Settle();
        if (!done())
            throw new TimeoutException($"Waited {limit} frames for {what}.");
    }

    /// <summary>A key put down, to stay down until it is let go.</summary>
    protected void KeyDown(Key key) => machine.Key(key, true);

    protected void KeyUp(Key key) => machine.Key(key, false);

    /// <summary>A key pressed and let go, and the frame that reads it.</summary>
    protected void Tap(Key key)
    {
        KeyDown(key);
        KeyUp(key);
        RunFrames(2);
    }

    /// <summary>Launches up to the title, waiting until it takes input.</summary>
    protected void ToTitle()
    {
        RunUntil(() => Scenes.ActiveScene.Name == "TitleScene", "the title scene");
        RunUntil(() => Receptor.GetLockPattern() == RequestLockPatternID.TITLE, "the title to take input");
    }

    /// <summary>
    /// From the title into a new game, with OK pressed through the notice about the settings and the first
    /// place's waking scene, until Hal can walk.
    /// </summary>
    protected void ToNewGame()
    {
        ToTitle();
        RunUntil(() =>
        {
            if (Receptor.GetLockPattern() == RequestLockPatternID.SEARCH)
                return true;
            Tap(Key.Enter);
            RunFrames(8);
            return false;
        }, "a new game that lets Hal walk");
    }

    /// <summary>From the title, with slots on disk, into the load list until it has come to rest on its last row.</summary>
    protected LoadOperator ToLoadList()
    {
        ToTitle();
        Tap(Key.Enter);
        // Without a settings file the first OK only tells the player to look at them.
        if (Receptor.GetLockPattern() == RequestLockPatternID.TITLE)
            Tap(Key.Enter);
        RunUntil(() => Receptor.GetLockPattern() == RequestLockPatternID.LOAD_SELECT, "the load list to take input");
        var list = Scenes.FindFirst<LoadOperator>()!;
        RunUntil(() => !list.controller!.IsScrolling && list.selectIndex == list.Rows.Count - 1, "the list to reach its last row");
        return list;
    }

    protected void WaitForPattern(RequestLockPatternID pattern) =>
        RunUntil(() => Receptor.GetLockPattern() == pattern, "the lock pattern " + pattern);

    public void Dispose()
    {
        Application.Reset();
        Log.Output = Console.Error;
        data.Dispose();
        GC.SuppressFinalize(this);
        errors.RemoveAll(e => expectedErrors.Exists(x => e.Contains(x, StringComparison.Ordinal)));
        Assert.True(errors.Count == 0, "Unexpected errors logged:\n" + string.Join("\n", errors));
    }
}
