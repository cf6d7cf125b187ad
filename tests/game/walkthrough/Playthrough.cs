using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>
/// The whole game played as a player plays it: every step is a key held or tapped, or a click, and every wait is
/// for something the player would see (a screen opening, the search icon over an object, a text in the window).
/// </summary>
public abstract partial class Playthrough : MenusTest
{
    private const int WalkPatience = 900;
    private const int ReadPatience = 3000;

    // A tap every few frames gives each page time to be written out and read.
    private const int FramesPerRead = 8;

    protected Playthrough() => Tutorial = new TutorialBand();

    /// <summary>The road played on a machine of the run's own, such as the real window.</summary>
    protected Playthrough(IPlayMachine machine)
        : base(machine) => Tutorial = new TutorialBand();

    /// <summary>The tutorial band of the running game, as the player reads its steps and glyphs.</summary>
    private protected TutorialBand Tutorial { get; private set; }

    protected static Hal Hal => Hal.Instance!;

    protected static NoSceneSaveData Flags => NoSceneSaveData.Instance!;

    protected static Vector2 HalAt => Hal.body2d!.Position;

    protected static RequestLockPatternID Pattern => Receptor.GetLockPattern();

    protected static bool Exploring => Pattern == RequestLockPatternID.SEARCH && Switcher.IsActive(RegisteredUIID.SEARCH_SCREEN);

    private static SearchAreaScript SearchArea => Hal.GetComponentInChildren<SearchAreaScript>()!;

    private static ActionOperator ActionMenu
    {
        get
        {
            var menus = new List<ActionOperator>();
            Scenes.FindAll(menus, includeInactive: true);
            return menus[0];
        }
    }

    /// <summary>What the search icon rests over now, if anything.</summary>
    protected static NCDioramaScriptlet? SearchIconOver => SearchArea.currentFocusObject;

    /// <summary>A searchable object of the open place by its name.</summary>
    protected static NCDioramaScriptlet Thing(string name)
    {
        var all = new List<NCDioramaScriptlet>();
        Scenes.FindAll(all);
        return all.Find(d => d.Name == name) ?? throw new InvalidOperationException($"{Scenes.ActiveScene.Name} has no {name} to search.");
    }

    /// <summary>Whether the open place shows a searchable object of the name.</summary>
    protected static bool InSight(string name)
    {
        var all = new List<NCDioramaScriptlet>();
        Scenes.FindAll(all);
        return all.Exists(d => d.Name == name);
    }

    /// <summary>Holds the arrow towards the object until the search icon rests over it, and lets go.</summary>
    protected void WalkTo(string name)
    {
        var thing = Thing(name);
        var key = thing.Transform.Position.X < HalAt.X ? Key.Left : Key.Right;
        KeyDown(key);
        RunUntil(() => SearchArea.currentFocusObject == thing, $"the search icon over the {name}", WalkPatience);
        KeyUp(key);
        RunFrames(2);
    }

    /// <summary>Holds an arrow until Hal has come past a point of the place, or a scene change covers the screen.</summary>
    protected void Walk(Key key, Func<bool> until, string what)
    {
        KeyDown(key);
        RunUntil(until, what, WalkPatience);
        KeyUp(key);
        RunFrames(2);
    }

    /// <summary>OK on what the icon shows, until the action menu has opened on it and takes a choice.</summary>
    protected void Search()
    {
        Tap(Key.Enter);
        WaitForActionMenu();
    }

    protected void WaitForActionMenu() =>
        RunUntil(() => Pattern == RequestLockPatternID.ACTION && !ActionMenu.controller!.IsScrolling && ActionMenu.selectIndex == 0,
            "the action menu to take a choice", WalkPatience);

    /// <summary>The rows of the open action menu as they read.</summary>
    protected static List<string> Rows()
    {
        var words = LanguageDictionary.Instance!;
        return ActionMenu.actionCellDatas.ConvertAll(r => r.isItem ? "item" : words.GetText(r.method!.actionNameID));
    }

    /// <summary>Moves down to the row and confirms it; the menu closes and its event begins.</summary>
    protected void Choose(int row)
    {
        for (var i = 0; i < row; i++)
        {
            Tap(Key.Down);
            RunUntil(() => !ActionMenu.controller!.IsScrolling && ActionMenu.selectIndex == i + 1, $"row {i + 1} to be centred");
        }
        Tap(Key.Enter);
        RunUntil(() => !Switcher.IsActive(RegisteredUIID.ACTION_SCREEN), "the action menu to close");
    }

    /// <summary>Reads through whatever the event shows, a key for each page, until Hal is free to explore again.</summary>
    /// <param name="watch">Called once a read, for a test that follows what the event shows on the way.</param>
    protected void ReadThrough(Action? watch = null)
    {
        RunUntil(() => !Exploring, "the event to begin", 30);
        RunUntil(() =>
        {
            watch?.Invoke();
            if (Exploring)
                return true;
            Note();
            if (Pattern == RequestLockPatternID.TEXTBOX)
                Tap(Key.Enter);
            else if (Pattern == RequestLockPatternID.MEDITATION)
                Meditate();
            RunFrames(FramesPerRead);
            return false;
        }, "the event to give Hal back", ReadPatience);
    }

    /// <summary>Every text the talk window has shown, and whether it showed it in its broken look.</summary>
    protected readonly List<(string Text, bool Broken)> Heard = [];

    private void Note()
    {
        var talk = TalkText.Instance!;
        if (talk.currentText.Length > 0 && (Heard.Count == 0 || Heard[^1].Text != talk.currentText))
            Heard.Add((talk.currentText, talk.isBreak));
    }

    /// <summary>The main line of the tutorial band while it is up, or none.</summary>
    protected static string? Band()
    {
        if (!Switcher.IsActive(RegisteredUIID.TUTORIAL_TEXT))
            return null;
        var band = Scenes.FindFirst<TutorialText>()!;
        return band.textAMain!.Text + "|" + band.textBMain!.Text;
    }

    /// <summary>From exploring, the settings by their key, down and across to their quit button, and OK on it and in the dialog.</summary>
    protected void Quit()
    {
        Tap(Key.O);
        WaitForPattern(RequestLockPatternID.CONFIG);
        foreach (var (key, to) in QuitWay)
        {
            Tap(key);
            RunUntil(() => SelectableUIScript.currentSelect?.Name == to, $"the settings' {to} to be selected", 30);
        }
        Tap(Key.Enter);
        WaitForPattern(RequestLockPatternID.OK_CANCEL);
        Assert.True(Switcher.IsActive(RegisteredUIID.QUIT_DIALOG));
        Tap(Key.Enter);
        Assert.False(Application.IsRunning, "OK in the quit dialog did not quit.");
    }

    // The settings open on the music slider; the quit button is at the foot, right of the reset.
    private static readonly (Key, string)[] QuitWay =
    [
        (Key.Down, "Sounds"), (Key.Down, "Stage"), (Key.Down, "Voices"), (Key.Down, "Bloom"), (Key.Down, "Chromatic"),
        (Key.Down, "Colour"), (Key.Down, "Size"), (Key.Right, "Reset"), (Key.Right, "Quit"),
    ];

    /// <summary>A new run of the game on the same data, from the title through the load list into the working slot.</summary>
    protected void Continue()
    {
        Launch();
        ToLoadList();
        Tap(Key.Enter);
        WaitForPattern(RequestLockPatternID.OK_CANCEL);
        Tap(Key.Enter);
        RunUntil(() => Exploring && !Switcher.IsActive(RegisteredUIID.LOADING), "the continued game to let Hal explore", 1200);
        Tutorial = new TutorialBand();
    }

    /// <summary>On the meditation screen: the past laid over the present and taken away again, then back to the event.</summary>
    private void Meditate()
    {
        Tap(Key.Enter);
        RunFrames(60);
        Tap(Key.Enter);
        RunFrames(60);
        Tap(Key.Escape);
        RunUntil(() => Pattern != RequestLockPatternID.MEDITATION, "the meditation screen to close");
    }

    /// <summary>Searches the object and does the row of its menu, reading through what follows.</summary>
    protected void Do(string name, int row)
    {
        WalkTo(name);
        Search();
        Choose(row);
        ReadThrough();
    }

    /// <summary>Searches the object and does the action its menu names so, reading through what follows.</summary>
    protected void Do(string name, string action)
    {
        WalkTo(name);
        Search();
        Choose(action);
        ReadThrough();
    }

    /// <summary>What the rows of the open action menu do, by the names of their actions.</summary>
    protected static List<string> Actions() => ActionMenu.actionCellDatas.ConvertAll(r => r.method!.SceneObject.Name);

    /// <summary>Moves down to the row of the action and confirms it.</summary>
    protected void Choose(string action)
    {
        var row = Actions().IndexOf(action);
        Assert.True(row >= 0, $"The menu offers {string.Join(", ", Actions())}, and no {action}.");
        Choose(row);
    }

    /// <summary>The use key, for the item in hand.</summary>
    protected void Use() => Tap(Key.U);

    /// <summary>The key that the glyph of the band's step shows, pressed as the band asks.</summary>
    protected void AsTheBandSays(string step, int glyph = 0)
    {
        Assert.Equal(step, Tutorial.Step?.descriptonID1);
        Tap(Tutorial.Key(glyph));
    }

    /// <summary>Hal free to explore, with no scene change, loading or event under way.</summary>
    protected static bool Free =>
        Exploring && !SceneHandOver.IsChanging && !Switcher.IsActive(RegisteredUIID.LOADING) &&
        EventSequenser.Instance!.GetAliveCount(true) == 0;

    /// <summary>Reads whatever the place shows on the way in, until Hal is free in it.</summary>
    protected void Arrive(string scene) => PageUntil(() => Scenes.ActiveScene.Name == scene && Free, $"Hal to be free in {scene}");

    /// <summary>Pages whatever talk comes with OK, noting its lines, until done.</summary>
    protected void PageUntil(Func<bool> done, string what) =>
        RunUntil(() =>
        {
            if (done())
                return true;
            Note();
            if (Pattern == RequestLockPatternID.TEXTBOX)
                Tap(Key.Enter);
            RunFrames(FramesPerRead);
            return false;
        }, what, ReadPatience);

    /// <summary>Walks out of the place by an arrow into the next one, and reads its way in.</summary>
    protected void WalkOn(Key key, string scene)
    {
        Walk(key, () => Scenes.ActiveScene.Name == scene, $"the way on to {scene}");
        Arrive(scene);
    }

    /// <summary>The texts the talk log holds, as its screen would list them.</summary>
    protected static List<string> TalkLog() => LogPocket.Instance!.GetLogs();
}
