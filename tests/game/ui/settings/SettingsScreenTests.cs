/*
 * Launches a headless game on a temporary data folder, walks it from the title to the road, and
 * checks the settings screen through its controls, ConfigSaveData, the mixer and the window.
 * LaunchOn brings a host to the point where the screen can be opened; Open then waits for it and
 * makes sure that Music is selected, from where the tests count their key presses. Waits go by the
 * lock pattern: TITLE, then SEARCH on the road, then CONFIG in the settings. The game's services
 * are static instances, so a restart within a test resets the application before it launches
 * another host.
 */
using Lamplight.Game;
using Lamplight.Tests.Storage;

namespace Lamplight.Tests;

/// <summary>
/// The settings screen as the game's content makes it, in the launch scene with the whole base system, driven by
/// key presses through the game's bindings: O opens it, the arrows move, Enter presses, Escape goes back.
/// </summary>
public sealed class SettingsScreenTests : EngineTest
{
    private const string Panel = "Panel";
    private const int MaxFrames = 600;
    private const int LaunchFrames = 1200;

    /// <summary>
    /// Two levels up from the bindings file: the parent of the folder the bindings are in.
    /// </summary>
    private static readonly string ContentFolder = Path.GetDirectoryName(Path.GetDirectoryName(GameBindings.Path))!;

    private readonly TempFolder data;

    /// <summary>
    /// The folder has to exist before the base constructor runs, because its path is passed there,
    /// and it has to be kept for later use; chaining through a second constructor does both.
    /// </summary>
    public SettingsScreenTests()
        : this(new TempFolder())
    {
    }

    private SettingsScreenTests(TempFolder data)
        : base(data.Root)
    {
        this.data = data;
        Launch();
    }

    /// <summary>
    /// Looked up at each use, because a restart of the game inside a test brings another instance
    /// than the one before.
    /// </summary>
    private static ConfigSaveData Config => ConfigSaveData.Instance!;

    private static LanguageDictionary Texts => LanguageDictionary.Instance!;

    private static bool ScreenOpen => DCScriptletController.Instance!.IsActive(RegisteredUIID.CONFIG_SCREEN);

    /// <summary>The note on screen that colour support is on.</summary>
    private static CanvasGroup ColourNote => Find<CanvasGroup>("Note");

    private static string? Selected => SelectableUIScript.currentSelect?.SceneObject.Name;

    [Fact]
    public void Every_control_is_reached_by_the_arrows_and_the_language_list_scrolls_to_the_selection()
    {
        Open();
        var visited = new List<string> { Selected! };
        // From Music: six down to Colour, right into the list at Japanese, nine down through the
        // other eight languages to Reset, right to Quit, down to Back, left to Confirm, up to
        // Reset, left to Size, up to Colour and six up to Music. That is 28 moves, so visited ends
        // with 29 names.
        Key[] route =
        [
            .. Repeat(Key.Down, 6), Key.Right, .. Repeat(Key.Down, 9), Key.Right, Key.Down, Key.Left, Key.Up,
            Key.Left, Key.Up, .. Repeat(Key.Up, 6),
        ];
        var scroll = Find<ScrollRect>("Languages");
        // 1 is the top of the list and 0 its bottom, so the smallest value seen tells whether the
        // list ever scrolled all the way down.
        var lowest = 1f;
        foreach (var key in route)
        {
            Tap(key);
            RunFrames(40);
            visited.Add(Selected!);
            lowest = MathF.Min(lowest, scroll.VerticalNormalizedPosition);
        }

        var nodes = new List<SelectableUIScript>();
        Find<UIController>(Panel).SceneObject.GetComponentsInChildren(nodes);
        // The language group hands the cursor on at once, so it is never where a move ends.
        nodes.RemoveAll(n => n is UIGroupScript);
        var controls = nodes.ConvertAll(n => n.SceneObject.Name);
        // Six sliders, Colour, Size, nine languages, and Reset, Quit, Back and Confirm.
        Assert.Equal(21, controls.Count);
        Assert.All(controls, c => Assert.Contains(c, visited));
        Assert.Equal("Music", visited[^1]);
        Assert.Equal(0f, lowest, 0.01f);
        Assert.Equal(["Music", "Sounds", "Stage", "Voices", "Bloom", "Chromatic", "Colour", "Japanese"], visited[..8]);
        Assert.Equal(["Traditional", "Reset", "Quit", "Back", "Confirm", "Reset", "Size", "Colour"], visited[15..23]);
    }

    [Fact]
    public void Only_the_selected_control_looks_selected_while_the_mouse_rests_over_another()
    {
        // The middle of the window is over the glow slider, where a mouse left alone in the window stays.
        Host.Input.MoveMouse(new Vector2(Host.WindowWidth / 2f, Host.WindowHeight / 2f));
        Open();
        string[] sliders = ["Music", "Sounds", "Stage", "Voices", "Bloom", "Chromatic"];
        foreach (var expected in sliders)
        {
            var lit = new List<string>();
            foreach (var name in sliders)
            {
                var slider = Find<Slider>(name);
                // The look is judged by the sprite actually shown, so a slider lit by the mouse
                // would add a second name to the list.
                if (((UIImage)slider.TargetGraphic!).ShownSprite == slider.Sprites.Highlighted)
                    lit.Add(name);
            }
            Assert.Equal([expected], lit);
            Tap(Key.Down);
        }
    }

    [Fact]
    public void Sliders_step_in_their_grid_within_their_range_and_reach_the_mixer_and_the_effects_at_once()
    {
        Open();
        Tap(Key.Left, 3);
        Assert.Equal(-13f, Config.bgmVolume);
        Assert.True(SyncBGMPlayer.Instance!.mixer!.GetFloat(ConfigSaveData.BGM_PARAMETER, out var music));
        Assert.Equal(-13f, music);
        // The volume moves by 1 a press, so twenty steps from -13 would reach 7; the range ends at
        // 2.
        Tap(Key.Right, 20);
        Assert.Equal(2f, Config.bgmVolume);

        Tap(Key.Down, 4);
        Assert.Equal("Bloom", Selected);
        Tap(Key.Right, 2);
        Assert.Equal(0.7f, Config.bloom, 0.0001f);
        Assert.Equal(0.7f, Find<Slider>("Bloom").Value, 0.0001f);
        Tap(Key.Right, 6);
        Assert.Equal(1f, Config.bloom);
        Assert.True(Find<CanvasGroup>(Panel).Alpha < 1f, "The menu does not fade out to show the new strength.");
        RunFrames(4 * 60);
        Assert.Equal(1f, Find<CanvasGroup>(Panel).Alpha);

        var slider = Find<Slider>("Music");
        // Halves go to the even neighbour, -3.5 to -4 but -2.5 to -2, while -40.6 goes to the
        // nearest whole number, -41. The slider and the setting have to agree at once, with no
        // frame in between.
        foreach (var (dragged, settled) in new[] { (-3.5f, -4f), (-2.5f, -2f), (-40.6f, -41f) })
        {
            slider.Value = dragged;
            Assert.Equal(settled, slider.Value);
            Assert.Equal(settled, Config.bgmVolume);
        }
    }

    [Fact]
    public void Back_undoes_every_change_the_language_included_and_says_nothing_was_kept()
    {
        Open();
        Tap(Key.Left, 5);
        Tap(Key.Down, 6);
        Tap(Key.Enter);
        Assert.True(Config.isRedSupport);
        RunFrames(30);
        Assert.Equal(1f, ColourNote.Alpha);
        // Right from Colour enters the list at its first entry, Japanese, although English is the
        // current language; two down is French.
        Tap(Key.Right);
        Tap(Key.Down, 2);
        Assert.Equal("French", Selected);
        Tap(Key.Enter);
        Assert.Equal("NotoSansMonoC_fr", Texts.GetCurrentLanguageName());
        Assert.True(Find<SelectableUIScript>("French").pressedState);
        Assert.False(Find<SelectableUIScript>("English").pressedState);
        RunFrames(1);
        Assert.Equal("Oui", Find<ColorSupportToggle>("Colour").buttonText!.Text);
        Assert.Equal("Actuel 1280 x 720 px", Find<CScreenSizeButton>("Size").currentText!.Text);

        Tap(Key.Escape);
        // Waits until the road has the input back, so that the checks below see the finished state
        // and not a screen still closing.
        Host.RunUntil(() => InputReceptor.Instance!.GetLockPattern() == RequestLockPatternID.SEARCH, MaxFrames,
            "the screen to close and give the road back");

        Assert.False(ScreenOpen);
        Assert.Equal(-10f, Config.bgmVolume);
        Assert.False(Config.isRedSupport);
        RunFrames(30);
        Assert.Equal(0f, ColourNote.Alpha);
        Assert.Equal("FontPixel_en", Texts.GetCurrentLanguageName());
        Assert.True(Find<SelectableUIScript>("English").pressedState);
        Assert.False(Find<SelectableUIScript>("French").pressedState);
        // The language change's own notice comes first.
        Host.RunUntil(() => NotificationPost.Instance!.currentNotice?.text == "Settings left unsaved.", 30 * 60,
            "the toast that nothing was kept");
    }

    [Fact]
    public void The_toast_of_leaving_unsaved_ends_when_the_screen_opens_again_and_one_posted_over_it_shows()
    {
        var post = NotificationPost.Instance!;
        Open();
        Tap(Key.Escape);
        Host.RunUntil(() => post.currentNotice?.text == "Settings left unsaved.", MaxFrames, "the toast that nothing was kept");
        Host.RunUntil(() => InputReceptor.Instance!.GetLockPattern() == RequestLockPatternID.SEARCH, MaxFrames,
            "the screen to close and give the road back");

        Open();
        Assert.Null(post.currentNotice);
        Assert.False(DCScriptletController.Instance!.IsActive(RegisteredUIID.NOTICE_TEXT));

        var news = new NotificationPost.Notice(NotificationPost.NoticeType.SYSTEM, "save", "Saved");
        post.Post(news);
        // Sixty frames leave room for a late ending of the old toast to take the new notice down
        // with it, which must not happen.
        RunFrames(60);
        Assert.Same(news, post.currentNotice);
        Assert.True(DCScriptletController.Instance!.IsActive(RegisteredUIID.NOTICE_TEXT));
    }

    [Fact]
    public void Keep_writes_the_settings_and_a_new_start_of_the_game_finds_them()
    {
        Open();
        Tap(Key.Left, 7);
        Tap(Key.Down, 6);
        Tap(Key.Enter);
        Tap(Key.Right);
        Tap(Key.Down, 3);
        Assert.Equal("German", Selected);
        Tap(Key.Enter);
        Tap(Key.Down, 6);
        Tap(Key.Down);
        Assert.Equal("Confirm", Selected);
        Tap(Key.Enter);
        Host.RunUntil(() => !ScreenOpen, MaxFrames, "the screen to close");
        Assert.True(Config.ExistData(), "The settings file was not written.");

        // The first run is reset and a second host gets the same data folder, so the settings have
        // to come back from the file. Frames from here on are run on the new host.
        Application.Reset();
        var again = new HeadlessHost(seed: 7, dataFolder: data.Root);
        Application.Start(again);
        LaunchOn(again);
        // The launch screen reads the settings file in the game; the road alone leaves that to the test.
        DataSaver.Instance!.LoadConfig();

        Assert.Equal(-17f, Config.bgmVolume);
        Assert.True(Config.isRedSupport);
        again.RunFrames(30);
        Assert.Equal(1f, ColourNote.Alpha);
        Assert.Equal("NotoSansMonoC_gr", Texts.GetCurrentLanguageName());
        Assert.True(SyncBGMPlayer.Instance!.mixer!.GetFloat(ConfigSaveData.BGM_PARAMETER, out var music));
        Assert.Equal(-17f, music);
    }

    [Fact]
    public void Reset_shows_the_defaults_on_every_control_and_back_brings_the_kept_settings_back()
    {
        Config.bgmVolume = -30f;
        Config.isRedSupport = true;
        Config.Save(isNotice: false);
        Assert.True(Config.ExistData());
        Open();
        Assert.Equal(-30f, Find<Slider>("Music").Value);
        Assert.True(Find<ColorSupportToggle>("Colour").isSupport);

        Tap(Key.Down, 6);
        Tap(Key.Right);
        Tap(Key.Down, 9);
        Assert.Equal("Reset", Selected);
        Tap(Key.Enter);
        // Reset puts the defaults into the controls but does not keep them: after Escape the saved
        // -30 and the colour support are back.
        Assert.Equal(-10f, Find<Slider>("Music").Value);
        Assert.False(Find<ColorSupportToggle>("Colour").isSupport);
        Assert.Equal("Off", Find<ColorSupportToggle>("Colour").buttonText!.Text);

        Tap(Key.Escape);
        Assert.Equal(-30f, Config.bgmVolume);
        Assert.True(Config.isRedSupport);
    }

    [Fact]
    public void The_colour_key_lamp_shows_the_setting_after_clicks_keys_and_a_reset()
    {
        Open();
        var colour = Find<ColorSupportToggle>("Colour");
        var toggle = Find<Toggle>("Colour");
        var lamp = Find<UIImage>("OnLamp");
        var rect = RectTransform.Of(colour.SceneObject);
        // The click has to land on the key, so its centre is taken from the object's own space to
        // the canvas and from there to the window.
        var centre = Vector2.Transform(rect.Rect.Center, rect.LocalToCanvas);
        var key = UIScene.Window(centre.X, centre.Y);
        // The setting, the toggle and the lamp each hold their own state; this checks after a step
        // that none lags behind the others.
        void Shows(bool on, string after)
        {
            Assert.True(on == colour.isSupport, $"The setting after {after}.");
            Assert.True(on == toggle.IsOn, $"The toggle after {after}.");
            Assert.True(on == lamp.Enabled, $"The lamp after {after}.");
        }

        Host.Input.Click(key);
        RunFrames(3);
        Shows(true, "a click");
        Host.Input.Click(key);
        RunFrames(3);
        Shows(false, "a second click");
        Assert.Equal("Colour", Selected);
        Tap(Key.Enter);
        Shows(true, "Enter");
        Host.Input.Click(key);
        RunFrames(3);
        Shows(false, "a click after Enter");
        // Turns colour support on once more, so that leaving with Escape has a change to undo.
        Tap(Key.Enter);
        Tap(Key.Escape);
        Host.RunUntil(() => InputReceptor.Instance!.GetLockPattern() == RequestLockPatternID.SEARCH, MaxFrames,
            "the screen to close and give the road back");
        Open();
        Shows(false, "leaving unsaved");
    }

    [Fact]
    public void The_window_size_key_cycles_five_sizes_and_shows_the_next_one()
    {
        Open();
        Tap(Key.Down, 7);
        Assert.Equal("Size", Selected);
        var label = Find<CScreenSizeButton>("Size").text!;
        (int, int, bool, string)[] cycle =
        [
            (1280, 720, false, "1920 x 1080 px"),
            (1920, 1080, false, "Full screen"),
            (1920, 1080, true, "320 x 180 px"),
            (320, 180, false, "640 x 360 px"),
            (640, 360, false, "1280 x 720 px"),
            (1280, 720, false, "1920 x 1080 px"),
        ];
        // Each press is checked for the window it gives and for the label, which already names
        // what the next press will give. 1920 x 1080 counts twice, as a window and as full screen,
        // and the sixth press repeats the first row, which closes the cycle of five.
        foreach (var (width, height, full, next) in cycle)
        {
            Tap(Key.Enter);
            Assert.Equal((width, height, full, next), (Host.WindowWidth, Host.WindowHeight, Host.IsFullScreen, label.Text));
        }
        Assert.Equal("Now 1280 x 720 px", Find<CScreenSizeButton>("Size").currentText!.Text);
    }

    public override void Dispose()
    {
        base.Dispose();
        data.Dispose();
    }

    private void Launch() => LaunchOn(Host);

    /// <summary>
    /// Takes a fresh host as far as the road with free input. It works on the host it is given and
    /// not on the fixture's own, so that a test can launch a second one.
    /// </summary>
    private static void LaunchOn(HeadlessHost host)
    {
        GameStart.UseContent(ContentFolder);
        GameStart.Start(host);
        host.RunUntil(() =>
        {
            BundleReading.Settle();
            return InputReceptor.Instance?.GetLockPattern() == RequestLockPatternID.TITLE;
        }, LaunchFrames, "the title to take input");
        // OK on the title, again while it only points at the settings or the loading panel waits, starts the road.
        host.RunUntil(() =>
        {
            // The check comes before the tap, so no Enter is sent once the road has the input. The
            // tap and its ten frames run inside the condition, on top of the frames RunUntil runs
            // itself.
            if (InputReceptor.Instance!.GetLockPattern() == RequestLockPatternID.SEARCH)
                return true;
            host.Input.Tap(Key.Enter);
            host.RunFrames(10);
            return false;
        }, LaunchFrames, "the road to let Hal walk");
        // The road's band asks for a walk first and holds every other key back until there has been one.
        host.Input.Press(Key.Right);
        host.RunFrames(4);
        host.Input.Release(Key.Right);
        host.RunFrames(2);
    }

    /// <summary>
    /// Needs the road to have the input, as after a launch or once the pattern is SEARCH again.
    /// </summary>
    private void Open()
    {
        Tap(Key.O);
        Host.RunUntil(() => InputReceptor.Instance!.GetLockPattern() == RequestLockPatternID.CONFIG, MaxFrames,
            "the settings screen to open");
        RunFrames(2);
        Assert.Equal("Music", Selected);
    }

    private void Tap(Key key, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            Host.Input.Tap(key);
            // Three frames let the press and its release through before the next tap, so repeated
            // presses count one by one.
            RunFrames(3);
        }
    }

    private static Key[] Repeat(Key key, int times) => Enumerable.Repeat(key, times).ToArray();

    /// <summary>
    /// Takes the first component of the type whose object has the name, so one name can serve
    /// several types, as Colour does for Toggle and ColorSupportToggle. Inactive objects count too,
    /// because some checks look at controls after the screen has closed. If there is none it throws
    /// with the type and the name, so callers need no null check.
    /// </summary>
    private static T Find<T>(string objectName) where T : Component
    {
        var all = new List<T>();
        Scenes.FindAll(all, includeInactive: true);
        foreach (var component in all)
        {
            if (component.SceneObject.Name == objectName)
                return component;
        }
        throw new InvalidOperationException($"There is no {typeof(T).Name} on an object named {objectName}.");
    }
}
