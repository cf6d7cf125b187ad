/*
 * Plays Hal's room from the door through its furniture, menus, saving and card game, mostly by the
 * keys a player would use. The constructor starts collecting log messages and the save clock, and
 * EnterRoom opens the scene with the story so far. A test then opens a thing's menu, picks a row
 * and reads the talk to its end, waiting on the lock pattern to know who has the keys. Results are
 * read from flags, panels, files and the collected log, which Said searches for the branch that
 * ran. The card game tests hand the keys to VoltaKeys and share ComesBackBeforeTheSet for the
 * return.
 */
using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

/// <summary>Hal's room, played by keys alone: walking, searching, the action menu, the talks and the menus.</summary>
public sealed class HalRoomTests : KeyedPlaceTest
{
    private const string Scene = "Scenes/HalRoomScene";
    private const string Apartment = "Scenes/ApartmentScene";

    // The story up to the door of the room: the shoes kept, 195 mended, the key used.
    private static readonly SaveIDWithBoolValue[] SoFar =
    [
        STORY_IN_SHOESAREA, STORY_MEET195, STORY_KNOW_SCANABLE, STORY_SHOES_SCANED, STORY_BEEN_APARTMENT,
        STORY_FENCE_SHAKE, STORY_MARBLE_FOUND, STORY_MODIFY195, STORY_APARETMENTKEYKEY_FOUND, STORY_APARETMENTKEY_USED,
    ];

    /// <summary>
    /// Log messages gathered since the test began. The list only grows, so a test that wants to
    /// show something was not said again must clear it first.
    /// </summary>
    private readonly List<string> lines = [];

    /// <summary>
    /// Runs before each test, as xUnit makes a new instance for each one. The log is listened to
    /// from here so that messages from the opening of a scene are caught too.
    /// </summary>
    public HalRoomTests()
    {
        Log.MessageLogged += m => lines.Add(m.Text);
        // A new game starts the user save's clock so that the first rest is allowed.
        DataSaver.Instance!.GameStart();
    }

    /// <summary>
    /// Adds the given flags to the story so far. Most tests pass STORY_WAKEUP_MYROOM_FIRST, which
    /// marks the arrival as told and lets Hal search at once.
    /// </summary>
    private void EnterRoom(params SaveIDWithBoolValue[] more) => Open(Scene, "FromApartment", [.. SoFar, .. more]);

    private void WaitFor(RequestLockPatternID pattern) => RunUntil(() => Pattern == pattern, "the lock pattern " + pattern, Patience);

    // The stem that the remembered score card brings in; at its own level it plays at 0.8.
    private static float SecondVoice => SyncBGMPlayer.Instance!.GetCurrentVolumes()[3];

    /// <summary>
    /// Looks for a script and its branch, such as "Look:Asleep", right after the phrase the game
    /// logs when a talk begins. The match is on part of the line: "Arrive:" finds any branch of
    /// Arrive, and "Look:Name" would also find "Look:Named", so the shorter name has to be checked
    /// before the longer one is logged.
    /// </summary>
    private bool Said(string branch) => lines.Exists(l => l.Contains("会話初期化完了" + branch, StringComparison.Ordinal));

    /// <summary>The banner's writings that show.</summary>
    private static List<string> ShownSign()
    {
        var shown = new List<string>();
        var sign = At("Sign").Transform;
        for (var i = 0; i < sign.ChildCount; i++)
        {
            var child = sign.GetChild(i).SceneObject;
            // A child counts only if it is switched on itself and carries a label, so other parts
            // of the banner are left out. The names come back in child order and are those of the
            // languages, such as "English".
            if (child.ActiveSelf && child.GetComponent<TextLabel>() is not null)
                shown.Add(child.Name);
        }
        return shown;
    }

    [Fact]
    public void From_the_apartment_door_Hal_comes_in_once_told_and_walks_out_and_in_again()
    {
        Open(Apartment, "FromHalRoom", SoFar);
        Search("Door", "GoIn");
        RunUntil(() => Scenes.ActiveScene.Name == "HalRoomScene", "the room to load", Patience);
        // The flag alone could be set while the talk still holds the keys, so the search lock is
        // waited for as well.
        ReadUntil(() => Flags.getBoolValue(STORY_WAKEUP_MYROOM_FIRST) && Pattern == RequestLockPatternID.SEARCH, "the arrival");
        Assert.Equal(At("FromApartment").Transform.Position.X, HalAt.X, 1f);
        Assert.True(Said("Arrive:Arrive"));

        Host.Input.Press(Key.Left);
        RunUntil(() => Scenes.ActiveScene.Name == "ApartmentScene", "the walkway to load", Patience);
        Host.Input.Release(Key.Left);
        NightRoad.WaitForSearchScreen(() => RunFrames(1));
        WaitFor(RequestLockPatternID.SEARCH);
        Assert.Equal(At("FromHalRoom").Transform.Position.X, HalAt.X, 1f);
        Assert.Equal("2F", Hal.GetSearchGroup());

        // The first arrival is still in the list, and would make the check below fail even if the
        // second entry stayed silent.
        lines.Clear();
        Search("Door", "GoIn");
        RunUntil(() => Scenes.ActiveScene.Name == "HalRoomScene" && Pattern == RequestLockPatternID.SEARCH, "the room again", Patience);
        // Gives a repeated arrival time to begin and be logged before its absence is checked.
        RunFrames(30);
        Assert.False(Said("Arrive:"), "The arrival was told twice.");
    }

    [Fact]
    public void Each_thing_is_searched_by_keys_and_the_score_card_kept_wakes_the_gate_which_offers_only_the_room_s_own_ways()
    {
        EnterRoom(STORY_WAKEUP_MYROOM_FIRST);
        Assert.Equal(0f, SecondVoice);
        Assert.False(At("Gate/Glow").ActiveSelf);
        // While the gate sleeps it offers one row. The same menu is read again after the memory,
        // when Enter has joined it.
        Assert.Equal(["Look"], OpenMenu("Gate"));
        PickAndRead("Look");
        Assert.True(Said("Look:Asleep"));

        Search("Sign", "Look");
        Assert.Equal(["Look", "Rest"], OpenMenu("Bed"));
        PickAndRead("Look");
        Search("Plant", "Look");
        Assert.True(Said("Look:Dry"));
        Assert.Equal(["Remember", "Play", "PlayTwo"], OpenMenu("Television"));
        // Leaves the menu without picking, as only its rows were wanted. The search lock must be
        // back before the next thing can be searched.
        Tap(Key.Escape, 30);
        WaitFor(RequestLockPatternID.SEARCH);
        Search("ScoreCard", "Look");
        Assert.True(Said("Look:Marks"));

        // While the score card is remembered the room goes brown as the old evenings, and night comes back after.
        var light = Assets.Load<Material>("art/halroom/room-light")!;
        OpenMenu("Television");
        Pick("Remember");
        // Reading stops as soon as the light begins to turn. The next wait sends no keys, so the
        // talk stays where it is while the level climbs past 0.7.
        ReadUntil(() => light.GetFloat("_Evening") > 0f, "the room to go brown as the old evenings");
        RunUntil(() => light.GetFloat("_Evening") > 0.7f, "the old evening to settle over the talk", 180);
        ReadUntil(() => Pattern == RequestLockPatternID.SEARCH, "the memory to end");
        Assert.Equal(0f, light.GetFloat("_Evening"));
        Assert.True(Flags.getBoolValue(MEMORY_HAS_MYROOMTV));
        Assert.NotNull(Flags.getImageValue(SaveIDWithImageValue.MEMORY_MYROOMTV));
        Assert.True(Flags.getBoolValue(STORY_TRANSGATE_ACTIVE));
        Assert.True(At("Gate/Glow").ActiveSelf);
        // The voice rises to its level over some frames, so a threshold a little under 0.8 is
        // waited for instead of an exact value.
        RunUntil(() => SecondVoice > 0.75f, "the second voice to come in", 240);
        // Remember is gone from the menu once the memory is kept.
        Assert.Equal(["Play", "PlayTwo"], OpenMenu("Television"));
        Tap(Key.Escape, 30);
        WaitFor(RequestLockPatternID.SEARCH);
        Search("ScoreCard", "Look");
        Assert.True(Said("Look:Name"));
        Search("Plant", "Look");
        Assert.True(Said("Look:Named"));

        // The gate keeps the scripts made for this room and for any place; the lobby's way home is not offered.
        Assert.Equal(["Look", "Enter"], OpenMenu("Gate"));
        PickAndRead("Enter");
        Assert.True(Flags.getBoolValue(TRANSGATE_MYROOM));
        RunUntil(() => Scenes.ActiveScene.Name == "LobbyScene", "the lobby through the gate");

        // A return finds the gate awake and the second voice in the music.
        EnterRoom();
        // This entry names no flags beyond the story so far, so the gate's glow rests on what the
        // first visit set.
        Assert.True(At("Gate/Glow").ActiveSelf);
        RunUntil(() => SecondVoice > 0.75f, "the second voice to come in", 120);
    }

    [Fact]
    public void The_pin_board_opens_two_scenes_in_the_gallery_and_its_tutorial_is_finished_by_the_keys_it_shows()
    {
        EnterRoom(STORY_WAKEUP_MYROOM_FIRST);
        Search("Desk", "Look");
        // One look at the board opens both gallery scenes, which are the two rows counted further
        // down.
        Assert.True(Flags.getBoolValue(GALLERY_HAS_MEET195) && Flags.getBoolValue(GALLERY_HAS_SHOES));
        var receptor = InputReceptor.Instance!;
        // Tested in two ways: the receptor reports the command as locked, and a real tap to the
        // right leaves Hal where he was.
        Assert.True(receptor.IsLockCommand("Right"), "The tutorial does not hold the walk back.");
        var start = HalAt.X;
        Tap(Key.Right, 20);
        Assert.Equal(start, HalAt.X, 0.01f);

        Tap(Key.E);
        WaitFor(RequestLockPatternID.MEMORY);
        Tap(Key.G);
        WaitFor(RequestLockPatternID.GALLERY);
        var gallery = Components.First<GalleryOperator>();
        // Enter is held back until the list has stopped scrolling, so that it falls on a settled
        // row.
        RunUntil(() => !gallery.controller!.IsScrolling, "the gallery to come to rest");
        Assert.Equal(2, gallery.Rows.Count);
        // Taken before the replay starts, so that the same script can be watched both coming alive
        // and ending.
        var replay = GalleryPocket.Instance!.GetCurrentGallery()!.multiMethod!;
        Tap(Key.Enter);
        RunUntil(() => replay.alive, "the replay to start", 60);
        ReadUntil(() => !replay.alive && Pattern == RequestLockPatternID.GALLERY, "the replay to end");
        // The walk is free again while the gallery is still open, so it is the replay's end that
        // finishes the tutorial, not the way back out.
        Assert.False(receptor.IsLockCommand("Right"), "The tutorial still waits.");

        Tap(Key.Escape, 30);
        WaitFor(RequestLockPatternID.MEMORY);
        Tap(Key.Escape, 30);
        WaitFor(RequestLockPatternID.SEARCH);
        // Snapshot has joined the board's menu after the tutorial, and a second look takes another
        // branch than the first.
        Assert.Equal(["Look", "Snapshot"], OpenMenu("Desk"));
        PickAndRead("Look");
        Assert.True(Said("Look:Again"));
    }

    [Fact]
    public void The_snapshot_fills_the_screen_until_a_key_is_pressed_then_drops_on_to_a_print_for_the_talk()
    {
        // With the gallery tutorial marked as done, the desk offers Snapshot straight away.
        EnterRoom(STORY_WAKEUP_MYROOM_FIRST, STORY_TUTORIAL_GALLERY);
        var panels = DCScriptletController.Instance!;
        var script = Choose("Desk", "Snapshot");
        ReadUntil(() => panels.IsActive(RegisteredUIID.SCENE_ANIMATION), "the snapshot to show");
        var music = SyncBGMPlayer.Instance!;
        // The music is without a setting while the snapshot shows; the end of the test checks that
        // the room's own has returned.
        Assert.Null(music.currentSetting);
        var print = At<RawImage>("Snapshot/Print/Picture");
        Assert.NotNull(ImagePocket.Instance!.GetImage(SaveIDWithImageValue.MEMORY_195));
        Assert.NotNull(print.Texture);

        // Sixty frames without a key show that the picture waits for the player and does not leave
        // on a timer.
        RunFrames(60);
        Assert.True(panels.IsActive(RegisteredUIID.SCENE_ANIMATION), "The snapshot went without a key.");
        Assert.False(panels.IsActive(RegisteredUIID.SCREENSHOT_PREVIEW));
        Tap(Key.Enter);
        RunUntil(() => panels.IsActive(RegisteredUIID.SCREENSHOT_PREVIEW), "the print to drop in", 120);
        // The full picture and the print take turns: the first must be gone by the time the second
        // is up.
        Assert.False(panels.IsActive(RegisteredUIID.SCENE_ANIMATION));
        RunUntil(() => Components.First<TalkText>().currentText.Length > 0, "the talk over the print", 120);
        Assert.Equal(RequestLockPatternID.TEXTBOX, Pattern);

        ReadUntil(() => !script.alive && Pattern == RequestLockPatternID.SEARCH, "the snapshot to end");
        // The print may still be leaving when the talk ends, so it is given forty frames before it
        // counts as having stayed.
        RunFrames(40);
        Assert.False(panels.IsActive(RegisteredUIID.SCREENSHOT_PREVIEW), "The print stayed.");
        Assert.Equal("HalRoom", music.currentSetting?.name);
        Assert.True(music.GetCurrentVolumes()[0] > 0.5f, "The music did not take up again.");
        // UNSET is the ID of no real value, so it must still read 0 after the script has run.
        Assert.Equal(0f, Flags.getFloatValue(SaveIDWithFloatValue.UNSET));
    }

    [Fact]
    public void Lying_down_on_the_bed_writes_the_user_slot_and_asked_again_at_once_195_asks_for_a_minute()
    {
        EnterRoom(STORY_WAKEUP_MYROOM_FIRST);
        Search("Bed", "Rest");
        // The same folder and file name that DataSaver uses, placed under the test host's data
        // folder, so that the check is made on the disk itself.
        var summary = Path.Combine(Host.DataFolder, DataSaver.MakeSaveDirPath(DataSaver.USER_PATH) + DataSaver.SUMMARY_FILENAME);
        RunUntil(() => File.Exists(summary), "the user slot on disk");
        RunFrames(10);
        // A fresh summary is loaded from the folder, so the checks below see what was written and
        // not what the game holds in memory.
        var slot = new SummarySaveData(DataSaver.MakeSaveDirPath(DataSaver.USER_PATH), DataSaver.USER_PATH, null);
        Assert.True(slot.Load());
        Assert.True(slot.isUserSaveData);
        Assert.Equal("HalRoomScene", slot.lastSceneName);

        // Asked again within the minute, 195 says it has only just kept the room, and keeps it no sooner.
        var written = File.GetLastWriteTimeUtc(summary);
        Assert.Equal("Soon", Chosen("Bed/Rest"));
        Assert.Equal(["Look", "Rest"], OpenMenu("Bed"));
        PickAndRead("Rest");
        // Any save still under way is waited for first. Otherwise a late write could land after
        // the times were compared and go unseen.
        SBox.I().SaveWait();
        Assert.Equal(written, File.GetLastWriteTimeUtc(summary));
    }

    [Fact]
    public void The_banner_and_the_calendar_read_in_the_language_chosen_on_the_settings_screen_and_back_in_the_one_kept()
    {
        EnterRoom(STORY_WAKEUP_MYROOM_FIRST);
        var calendar = At<SpriteRenderer>("Calendar");
        Assert.Equal(["English"], ShownSign());
        Assert.Equal("KEEP OUT!", At<TextLabel>("Sign/English").Text);
        Assert.Same(Assets.Load<Sprite>("art/halroom/calendar-sunday"), calendar.Sprite);

        Tap(Key.O);
        WaitFor(RequestLockPatternID.CONFIG);
        // Six steps down lead to the language row, and Right then moves into its choices.
        for (var i = 0; i < 6; i++)
            Tap(Key.Down, 10);
        Tap(Key.Right, 10);
        // Steps down until French is selected, at most four times. The loop can also end by
        // running out of steps, so the selection is asserted after it.
        for (var i = 0; i < 4 && SelectableUIScript.currentSelect?.SceneObject.Name != "French"; i++)
            Tap(Key.Down, 10);
        Assert.Equal("French", SelectableUIScript.currentSelect?.SceneObject.Name);
        Tap(Key.Enter, 10);
        // Read while the settings are still open: the room changes as soon as the language is
        // chosen, before the screen is left.
        Assert.Equal(["French"], ShownSign());
        // A French week begins on Monday.
        Assert.Same(Assets.Load<Sprite>("art/halroom/calendar-monday"), calendar.Sprite);

        // Leaving by Escape does not keep the choice, so the banner and the calendar have to go
        // back to English.
        Tap(Key.Escape);
        WaitFor(RequestLockPatternID.SEARCH);
        Assert.Equal(["English"], ShownSign());
        Assert.Same(Assets.Load<Sprite>("art/halroom/calendar-sunday"), calendar.Sprite);
    }

    /// <summary>
    /// The television's menu row and the kind of second player it must bring: the computer for
    /// Play, another user for PlayTwo.
    /// </summary>
    public static TheoryData<string, Type> Games => new()
    {
        { "Play", typeof(CPUPlayerLevel1) },
        { "PlayTwo", typeof(UserPlayerB) },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void The_television_takes_Hal_to_the_card_game_for_one_or_two_and_its_title_gives_him_back_before_the_set(string row, Type opponent)
    {
        // A game played before: the title has been explained, and the selection can be left.
        EnterRoom(STORY_WAKEUP_MYROOM_FIRST, SUBEVENT_VOLTA_PLAYED, SUBEVENT_VOLTA_PLAY);
        var keys = new VoltaKeys(Host);
        OpenMenu("Television");
        Pick(row);
        var panels = DCScriptletController.Instance!;
        RunUntil(() => panels.IsActive(RegisteredUIID.SCENE_ANIMATION), "the set's screen to fill the view", 60);
        // The standby clip must have stopped by the time the set's picture fills the view.
        Assert.False(At<ClipPlayer>("Television/Screen").IsPlaying, "The set still stands by.");
        RunUntil(() => Scenes.ActiveScene.Name == "VoltaScene", "the card game's scene", Patience);
        keys.WaitForKeys(RequestLockPatternID.VOLTA_TITLE, VoltaKeys.PageKey);
        Assert.False(panels.IsActive(RegisteredUIID.SCENE_ANIMATION), "The set's screen stayed over the game.");
        keys.Tap(Key.Enter);
        keys.WaitForKeys(RequestLockPatternID.VOLTA_SELECT, VoltaKeys.PageKey);
        Assert.IsType(opponent, VoltaKeys.Select.playerB);

        // The way out has two steps, Tab from the selection to the title and Escape from the title
        // to the room. The title's lock is awaited between them so that Escape is not sent too
        // early.
        keys.Tap(Key.Tab);
        keys.WaitForKeys(RequestLockPatternID.VOLTA_TITLE);
        keys.Tap(Key.Escape);
        ComesBackBeforeTheSet();
        // Matters most for the PlayTwo row: the choice of two players must not outlast the visit.
        Assert.False(Flags.getBoolValue(VOLTA_2PLAYERMODE));
    }

    [Fact]
    public void Once_the_set_comes_on_no_key_reaches_play_until_the_card_games_title_takes_keys()
    {
        // Started from exploration, as the soak starts it, so that the settings key would pass if nothing locked it.
        EnterRoom(STORY_WAKEUP_MYROOM_FIRST, SUBEVENT_VOLTA_PLAYED);
        // Triggers the script directly and skips the menu, whose own lock would hide a gap in the
        // locking.
        At("Television/Play").GetComponent<MultiMethodScript>()!.Trigger();
        for (var frame = 0; Pattern != RequestLockPatternID.VOLTA_TITLE; frame++)
        {
            // Bounds the loop, which otherwise ends only when the title's lock pattern appears.
            Assert.True(frame < Patience, "The card game's title never took keys.");
            // The key comes up, and the settings key counts, every other frame.
            if (frame % 2 == 0)
                Host.Input.Press(Key.O);
            else
                Host.Input.Release(Key.O);
            // One frame at a time, so that settings opened even briefly are caught, with the frame
            // and scene named in the message.
            RunFrames(1);
            Assert.False(DCScriptletController.Instance!.IsActive(RegisteredUIID.CONFIG_SCREEN),
                $"The settings opened {frame} frames after the set came on, in {Scenes.ActiveScene.Name}.");
        }
        Assert.Equal("VoltaScene", Scenes.ActiveScene.Name);
    }

    [Fact]
    public void By_keys_alone_Hal_plays_at_the_set_enters_a_code_beats_level_1_meets_level_2_and_walks_on_in_his_room()
    {
        EnterRoom(STORY_WAKEUP_MYROOM_FIRST);
        var keys = new VoltaKeys(Host);
        OpenMenu("Television");
        Pick("Play");
        RunUntil(() => Scenes.ActiveScene.Name == "VoltaScene", "the card game's scene", Patience);
        keys.WaitForKeys(RequestLockPatternID.VOLTA_TITLE, VoltaKeys.PageKey);
        Assert.True(Flags.getBoolValue(SUBEVENT_VOLTA_PLAYED), "195 did not tell Hal what the game is.");

        // The code is entered on the title screen, one key after another; the flag checked next
        // shows that it was taken.
        keys.Tap(Key.Right, Key.Right, Key.Left, Key.Left, Key.Up, Key.Down, Key.Up, Key.Left);
        Assert.True(Flags.getBoolValue(VOLTA_FIVESHOT));
        keys.BeatLevelOne();
        Assert.True(Flags.getBoolValue(VOLTA_TRACE));

        RunUntil(() => VoltaKeys.Operator.currentGameMode == VoltaKeys.Title, "the return to the title", 60 * 7);
        keys.WaitForKeys(RequestLockPatternID.VOLTA_TITLE);
        keys.Tap(Key.Enter);
        keys.WaitForKeys(RequestLockPatternID.VOLTA_SELECT);
        // Beating the first level moves the selection on to the second, with its own opponent
        // already in place.
        Assert.Equal(2, VoltaKeys.Select.lvCount);
        Assert.IsType<CPUPlayerLevel2>(VoltaKeys.Select.playerB);

        keys.Tap(Key.Tab);
        keys.WaitForKeys(RequestLockPatternID.VOLTA_TITLE);
        keys.Tap(Key.Escape);
        ComesBackBeforeTheSet();
        var start = HalAt.X;
        Host.Input.Press(Key.Left);
        RunFrames(30);
        Host.Input.Release(Key.Left);
        // Being in the right place under the right lock does not prove that Hal can move, so he is
        // walked left for thirty frames and must cover more than 10.
        Assert.True(HalAt.X < start - 10f, "Hal does not walk after the game.");
    }

    /// <summary>
    /// Shared end of the card game tests. The scene and the search lock are awaited together, then
    /// the search screen, as it may open later than the lock changes. Hal must stand within 1 of
    /// the FromVolta point, not at the apartment door where the test began.
    /// </summary>
    private void ComesBackBeforeTheSet()
    {
        RunUntil(() => Scenes.ActiveScene.Name == "HalRoomScene" && Pattern == RequestLockPatternID.SEARCH, "the room to come back", Patience);
        NightRoad.WaitForSearchScreen(() => RunFrames(1));
        Assert.True(DCScriptletController.Instance!.IsActive(RegisteredUIID.SEARCH_SCREEN));
        Assert.Equal(At("FromVolta").Transform.Position.X, HalAt.X, 1f);
    }
}
