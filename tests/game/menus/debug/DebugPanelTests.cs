/*
 * Opens the school road scene, brings up the developer panel with the mouse and works its keys,
 * then checks the effect on the flags, the game speed, the log and the save folder. Open comes
 * first in each test. OpenPanel then writes the account and makes two long presses, the first to
 * log in and the second to read the word, and waits until the opening is over. From there the
 * tests click keys found by name under the panel's bar, or the switch in a flag's row. The log
 * lines gathered since construction serve the tests of keys that answer in the log.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>
/// The developer panel of the base system on the school road, reached as a developer reaches it: two long
/// presses of the mouse at the window's upper left, with the account file in the data folder, then worked by clicks.
/// </summary>
public sealed class DebugPanelTests : PlaceTest
{
    private const string Scene = "Scenes/SchoolroadScene";
    private const string Word = "{ \"userData\": { \"debug\": \"ShowToolsFrame\" } }";
    /// <summary>
    /// The press must outlast the gesture's hold time; 100 frames are about 1.7 seconds at sixty
    /// frames a second.
    /// </summary>
    private const int HoldFrames = 100;

    /// <summary>
    /// The window's y counts upwards, so 680 lies near its top.
    /// </summary>
    private static readonly Vector2 Corner = new(40f, 680f);

    private readonly List<string> lines = [];

    public DebugPanelTests() => Log.MessageLogged += m => lines.Add(m.Text);

    private static DCDebugScreenScript Screen => Components.First<DCDebugScreenScript>();

    private static bool PanelOpen => DCScriptletController.Instance!.IsActive(RegisteredUIID.DEBUG_SCREEN);

    private void Account(string json) => File.WriteAllText(Path.Combine(Host.DataFolder, GameBackend.AccountFile), json);

    private void LongPress()
    {
        Host.Input.MoveMouse(Corner);
        Host.Input.PressMouse();
        RunFrames(HoldFrames);
        Host.Input.ReleaseMouse();
        // These frames let the gesture see the button up. Without a lift in between, the next
        // press would not fire.
        RunFrames(3);
    }

    private void OpenPanel()
    {
        Account(Word);
        LongPress();
        LongPress();
        RunUntil(() => PanelOpen && !Screen.opening, "the panel to open");
    }

    /// <summary>
    /// Inside this class the name hides the engine's Key type, which is why the tap on Enter spells
    /// out its full name. A key missing from the bar fails the test here.
    /// </summary>
    private static Button Key(string name) => Screen.Transform.Find("Bar/" + name)!.SceneObject.GetComponent<Button>()!;

    /// <summary>
    /// Single also fails the test when a flag has no row or more than one.
    /// </summary>
    private static DebugBoolLabel Row(SaveIDWithBoolValue id) => Screen.boolLabels.Single(r => r.id == id);

    /// <summary>
    /// The second case differs from the word only in a small f, so the comparison minds case. With
    /// null no account is written, and the one made at login holds no word.
    /// </summary>
    [Theory]
    [InlineData(Word, true)]
    [InlineData("{ \"userData\": { \"debug\": \"ShowToolsframe\" } }", false)]
    [InlineData(null, false)]
    public void Two_long_presses_at_the_corner_open_the_panel_only_when_the_account_holds_the_word(string? account, bool opens)
    {
        Open(Scene);
        if (account is not null)
            Account(account);
        LongPress();
        RunFrames(30);
        Assert.False(PanelOpen);
        LongPress();
        // Thirty frames give a panel that should stay closed the time to show itself if it opened
        // wrongly.
        RunFrames(30);
        Assert.Equal(opens, PanelOpen);
    }

    [Fact]
    public void A_row_for_every_bool_flag_in_order_of_value_shows_its_number_name_and_value()
    {
        Open(Scene);
        OpenPanel();
        var rows = Screen.boolLabels;
        Assert.Equal(Enum.GetValues<SaveIDWithBoolValue>().Length, rows.Count);
        Assert.Equal("0000000:UNSET", rows[0].prefixLabel!.Text);
        Assert.Equal("False", rows[0].buttonLabel!.Text);
        Assert.Equal("0000034:STORY_MARBLE_FOUND", Row(SaveIDWithBoolValue.STORY_MARBLE_FOUND).prefixLabel!.Text);
        // The number is written as seven lower-case hex digits, as the closing f shows, then a
        // colon and the flag's name.
        Assert.Equal("600000f:DUMMY_FLAG_M", rows[^1].prefixLabel!.Text);
        // Compares each row with the next one. The strict sign also rules out two rows with the
        // same value.
        Assert.True(rows.Zip(rows.Skip(1)).All(p => p.First.id < p.Second.id));
    }

    [Fact]
    public void Only_the_rows_in_view_are_on_and_one_scrolled_into_view_shows_its_flag_as_it_is_now()
    {
        Open(Scene);
        OpenPanel();
        var rows = Screen.boolLabels;
        Assert.InRange(rows.Count(r => r.SceneObject.ActiveSelf), 10, 30);
        Assert.False(rows[^1].SceneObject.ActiveSelf);

        // The flag changes while its row is off, so the text can only be right later if the row
        // reads the flag again on coming into view.
        Flags.setBoolValue(rows[^1].id, true);
        Host.Input.MoveMouse(UIScene.Window(200f, 60f));
        RunFrames(1);
        // A negative amount scrolls down, and as many steps as there are rows is enough to reach
        // the last one.
        Host.Input.Scroll(-rows.Count);
        RunFrames(3);
        Assert.True(rows[^1].SceneObject.ActiveSelf);
        Assert.False(rows[0].SceneObject.ActiveSelf);
        Assert.Equal("True", rows[^1].buttonLabel!.Text);
    }

    [Fact]
    public void A_clicked_switch_flips_the_flag_and_the_shoes_offer_to_be_remembered_at_once_and_in_their_menu()
    {
        Open(Scene, flags: SaveIDWithBoolValue.STORY_IN_SHOESAREA);
        OpenPanel();
        var shoes = At<NCDioramaScriptlet>("Shoes");
        var row = Row(SaveIDWithBoolValue.STORY_KNOW_SCANABLE);
        // The action is refused before the click and allowed after it, with nothing but the
        // clicked flag changed in between.
        Assert.False(shoes.actionList[1].CheckAllFlag());

        ClickOn(row.button!.SceneObject);
        Assert.True(Flags.getBoolValue(SaveIDWithBoolValue.STORY_KNOW_SCANABLE));
        Assert.Equal("True", row.buttonLabel!.Text);
        Assert.Equal(row.pressedColor, row.button!.TargetGraphic!.Color);
        Assert.True(shoes.actionList[1].CheckAllFlag());

        // The panel has to be gone before Enter is tapped, since the key is meant for the shoes in
        // the scene.
        ClickOn(Key("Close").SceneObject);
        RunUntil(() => !Screen.SceneObject.ActiveSelf, "the panel to close");
        Host.Input.Tap(global::Lamplight.Engine.Key.Enter);
        var menu = Components.First<ActionOperator>();
        RunUntil(() => InputReceptor.Instance!.GetLockPattern() == RequestLockPatternID.ACTION, "the shoes' action menu", 300);
        Assert.Contains(menu.actionCellDatas, r => r.method == shoes.actionList[1]);
    }

    [Fact]
    public void The_speed_key_steps_the_game_through_three_ten_and_one_and_says_so_and_the_frame_rate_reads_game_frames()
    {
        Open(Scene);
        // The speed texts expected below are Japanese, so the language is set before the panel is
        // opened.
        LanguageDictionary.Instance!.ChangeLanguage("FontPixel_jp", true);
        OpenPanel();
        var baseScript = Components.First<BaseScript>();
        var rate = Screen.Transform.Find("Bar/Rate")!.SceneObject.GetComponent<UIText>()!;
        Assert.Equal("[60]", rate.Text);
        var shown = new List<(float, string)>();
        for (var press = 0; press < 3; press++)
        {
            ClickOn(Key("Speed").SceneObject);
            shown.Add((baseScript.timescale, Screen.gameSpeedText!.Text));
        }
        Assert.Equal([(3f, "ゲームスピードx3"), (10f, "ゲームスピードx10"), (1f, "ゲームスピードx1")], shown);

        // 4 is not one of the three speeds. The key goes on to 10, the next one above it, so the
        // step follows from the current time scale; a count of presses would give 3 here.
        baseScript.timescale = 4f;
        ClickOn(Key("Speed").SceneObject);
        Assert.Equal(10f, baseScript.timescale);
        // The first frame carries the new speed into Time.Scale, and the rate is read after one
        // more. At ten times the speed, 60 frames a second become 60 / 10 = 6.
        RunFrames(1);
        Assert.Equal(10f, Time.Scale);
        RunFrames(1);
        Assert.Equal("[6]", rate.Text);
    }

    [Fact]
    public void The_strings_key_logs_every_string_flag_in_order_and_close_and_a_later_press_bring_the_panel_back()
    {
        Open(Scene);
        OpenPanel();
        // Gives at least one of the expected lines a value to show.
        Flags.setStringValue(SaveIDWithStringValue.CURRENT_ITEM_ID, "ITEM_HAS_MARBLE");
        ClickOn(Key("Strings").SceneObject);
        // The heading marks where the list starts: flag i stands i + 1 lines below it, in the
        // order of the enum.
        var from = lines.FindIndex(l => l.StartsWith("DebugCode!", StringComparison.Ordinal));
        var ids = Enum.GetValues<SaveIDWithStringValue>();
        Assert.True(from >= 0);
        for (var i = 0; i < ids.Length; i++)
            Assert.StartsWith(ids[i] + " : " + Flags.getStringValue(ids[i]), lines[from + 1 + i]);

        ClickOn(Key("Flags").SceneObject);
        Assert.False(DCScriptletController.Instance!.IsActive(RegisteredUIID.DEBUG_FLAGS));
        ClickOn(Key("Close").SceneObject);
        RunUntil(() => !Screen.SceneObject.ActiveSelf, "the panel to close");
        // One long press is enough this time, because the switch is still logged in from the
        // opening.
        LongPress();
        RunUntil(() => PanelOpen, "the panel to open again");
    }

    [Fact]
    public void The_pages_key_lays_out_the_talk_logs_story_pages_and_logs_those_over_three_lines()
    {
        Open(Scene);
        OpenPanel();
        var box = Components.First<TextPage>().uiText!;
        ClickOn(Key("Pages").SceneObject);
        // A line of the log ends with the object that wrote it.
        static string Said(string line) => line.LastIndexOf(" [", StringComparison.Ordinal) is var at and >= 0 ? line[..at] : line;
        var from = lines.FindIndex(l => Said(l) == "checking...");
        Assert.True(from >= 0);
        // The line after the heading holds the result, and it is empty when no page runs over
        // three lines.
        Assert.Equal("", Said(lines[from + 1]));
        // Each page is laid out in the talk log's own text box, so the last key's text is what
        // remains there.
        Assert.Equal(LanguageDictionary.Instance!.GetText(LogOperator.ForgetKeys[^1]), box.Text);

        // In a narrower box a long page is named and a short one not.
        Components.First<TextPage>().textIDs = ["ACTION_LOOK_0000", "BRIDGE_ARRIVE_0000"];
        box.SceneObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(60f, 34f);
        ClickOn(Key("Pages").SceneObject);
        // The first check logged the same heading, so the search runs from the end. Only the long
        // page is named, followed by a line break.
        from = lines.FindLastIndex(l => Said(l) == "checking...");
        Assert.Equal("BRIDGE_ARRIVE_0000\r\n", Said(lines[from + 1]));
    }

    [Fact]
    public void The_save_remover_says_whether_there_are_saves_and_deletes_them_all()
    {
        Open(Scene);
        var saves = Path.Combine(Host.DataFolder, DataSaver.SAVE_PATH);
        Assert.True(Directory.Exists(saves));
        OpenPanel();
        var remover = Components.First<DataRemover>();
        Assert.Equal("There is save data.", remover.message!.Text);

        ClickOn(Key("Delete").SceneObject);
        Assert.False(Directory.Exists(saves));
        Assert.Equal("Deleted.", remover.message.Text);
        Assert.Equal(DataRemover.DeletedColor, remover.message.Color);
        // The folder is already gone, and a second press must neither fail nor turn the message
        // into the one for no saves.
        ClickOn(Key("Delete").SceneObject);
        Assert.Equal("Deleted.", remover.message.Text);
    }

    [Fact]
    public void Without_a_save_folder_the_remover_says_there_are_none_and_deleting_changes_nothing()
    {
        Open(Scene);
        SBox.I().SaveWait();
        var saves = Path.Combine(Host.DataFolder, DataSaver.SAVE_PATH);
        // Opening the scene leaves a save folder behind, so it is removed before the panel comes
        // up.
        Directory.Delete(saves, recursive: true);
        OpenPanel();
        var remover = Components.First<DataRemover>();
        Assert.Equal("There is no save data.", remover.message!.Text);
        // Kept for comparison, because the colour for a deletion must not appear when nothing was
        // deleted.
        var colour = remover.message.Color;

        ClickOn(Key("Delete").SceneObject);
        Assert.Equal("There is no save data.", remover.message.Text);
        Assert.Equal(colour, remover.message.Color);
    }
}
