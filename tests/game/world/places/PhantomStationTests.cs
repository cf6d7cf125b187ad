using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

/// <summary>
/// The old train and the phantom station, played by keys alone: the ride with those who came to see Hal off, the
/// slope that walks Hal west, the three rests saved as their endings and listed so, the branch save taken aboard
/// and continued to say the goodbyes left unsaid and choose again, and the way east.
/// </summary>
public sealed class PhantomStationTests : KeyedPlaceTest
{
    private const string Scene = "Scenes/PhantomStationScene";
    private const string Title = "TitleScene";

    /// <summary>The goodbyes that the lobby and the station let Hal say before the train.</summary>
    private static readonly SaveIDWithBoolValue[] EarlierGoodbyes = [STORY_GOODBYE_MARIMO, STORY_PENGUIN_TALKED_1];

    private const int BranchMinute = 61 * 60;

    // The view is 180 units high, and the talk window covers its lowest 61.
    private const float ViewHalfHeight = 90f;
    private const float TalkHeight = 61f;

    private static readonly string[] Passengers = ["Stationmaster", "Dog", "Marimo"];

    // The ride and the endings read on for a long while.
    protected override int ReadPatience => 4000;

    /// <summary>On the train from the school, kept as the branch save as Hal boards.</summary>
    private void Board(params SaveIDWithBoolValue[] flags)
    {
        Open(Scene, "FromSchool", flags);
        ReadUntil(() => Flags.getBoolValue(STORY_PHANTOM195) && Pattern == RequestLockPatternID.SEARCH, "the boarding to be read");
        Assert.True(At("Rails").ActiveSelf);
        var band = At("NearBand/A").Transform.Position.X;
        RunFrames(10);
        Assert.True(At("NearBand/A").Transform.Position.X != band, "the night runs past the windows");
        SBox.I().SaveWait();
        DataSaver.Instance!.LoadSummarys();
        Assert.Contains(DataSaver.Instance.GetSummarySaveDatas(), s => s.folderName == DataSaver.BRANCH_PATH);
    }

    /// <summary>The marble picked up, the small seat remembered, and asleep on the seat until the last stop.</summary>
    private void SleepToTheLastStop()
    {
        // The seat waits for the marble that shines under the small one.
        Search("Seat", "Sit");
        Assert.False(Flags.getBoolValue(STORY_LEAVE_TRAIN));
        Search("SmallSeat", "Take");
        Assert.True(Flags.getBoolValue(ITEM_HAS_MARBLE));
        Assert.Equal(nameof(ITEM_HAS_MARBLE), Flags.getStringValue(SaveIDWithStringValue.CURRENT_ITEM_ID));
        if (!Flags.getBoolValue(MEMORY_HAS_OLDTRAIN))
        {
            Search("SmallSeat", "Remember");
            Assert.True(Flags.getBoolValue(MEMORY_HAS_OLDTRAIN));
            Assert.DoesNotContain("Remember", OpenMenu("SmallSeat"));
            Tap(Key.Escape, 20);
        }

        var seat = Choose("Seat", "Sit");
        ReadUntil(() => Hal.controller!.GetCurrentAnimationName() == "SLEEP_IDLE", "Hal to fall asleep", 300);
        ReadUntil(() => NoticeTone, "the false notice's chime");
        ReadUntil(() => !seat.alive && Pattern == RequestLockPatternID.SEARCH, "the ride to end");
        Assert.False(NoticeTone, "The chime rang on after the notice.");
        Assert.True(Flags.getBoolValue(STORY_BEEN_PHANTOMSTATION));
        Assert.Equal(0f, At<AudioSource>("Rails").Volume);
        Assert.True(Hal.isSuicide);
    }

    // Whether a loop channel of the effects player rings the false notice's chime.
    private static bool NoticeTone
    {
        get
        {
            var sources = new List<AudioSource>();
            Scenes.FindAll(sources, includeInactive: true);
            return sources.Exists(s => s.IsPlaying && s.Clip?.Name == "notice_tone");
        }
    }

    private void RideToThePlatform(params SaveIDWithBoolValue[] flags)
    {
        Board(flags);
        SleepToTheLastStop();
    }

    /// <summary>Each passenger still aboard says its goodbye when talked to, and then is gone.</summary>
    private void SayGoodbyes(params string[] passengers)
    {
        foreach (var passenger in passengers)
        {
            Search(passenger, passenger);
            Assert.False(At(passenger).ActiveSelf, passenger + " stays after its goodbye");
        }
    }

    /// <summary>Pages the rest through until the game has begun again at the title.</summary>
    private void RestToTheTitle() =>
        ReadUntil(() => Scenes.ActiveScene.Name == Title && Pattern == RequestLockPatternID.TITLE, "the title after the ending");

    /// <summary>From the title into the load list, at rest on its last row.</summary>
    private LoadOperator ToLoadList()
    {
        Tap(Key.Enter, 8);
        if (Pattern == RequestLockPatternID.TITLE)
            Tap(Key.Enter, 8);
        RunUntil(() => Pattern == RequestLockPatternID.LOAD_SELECT, "the load list", Patience);
        var list = Scenes.FindFirst<LoadOperator>()!;
        RunUntil(() => !list.controller!.IsScrolling && list.selectIndex == list.Rows.Count - 1, "the list to reach its last row");
        return list;
    }

    /// <summary>The rows' places as the list shows them, and their slots' endings.</summary>
    private static void AssertEndingRow(LoadOperator list, string slot, SummarySaveData.DataType ending, string text)
    {
        var row = list.Rows.FirstOrDefault(r => r.data?.folderName == slot);
        Assert.NotNull(row);
        Assert.Equal(ending, row.data!.dataType);
        Assert.Equal(LanguageDictionary.Instance!.GetText(text), LoadSlotTexts.RowPlace(row.data));
    }

    /// <summary>Picks the branch save's row of the load list by the arrows and answers its dialog by OK.</summary>
    private void LoadTheBranch(LoadOperator list)
    {
        var index = list.Rows.ToList().FindIndex(r => r.data?.folderName == DataSaver.BRANCH_PATH);
        for (var i = list.selectIndex; i > index; i--)
            Tap(Key.Up, 12);
        RunUntil(() => !list.controller!.IsScrolling && list.selectIndex == index, "the branch row");
        Tap(Key.Enter, 8);
        RunUntil(() => Pattern == RequestLockPatternID.OK_CANCEL, "the load dialog");
        Tap(Key.Enter, 8);
    }

    /// <summary>Continues the branch save from the load list, back aboard as Hal boarded.</summary>
    private void ContinueTheBranch(LoadOperator list)
    {
        LoadTheBranch(list);
        RunUntil(() => Scenes.ActiveScene.Name == "PhantomStationScene" && Pattern == RequestLockPatternID.SEARCH, "the carriage again", Patience);
        Assert.False(Flags.getBoolValue(STORY_LEAVE_TRAIN));
        Assert.False(Flags.getBoolValue(STORY_PHANTOMMARBLE_FOUND));
        Assert.False(Hal.isSuicide);
    }

    [Fact]
    public void The_slope_walks_Hal_into_the_fog_past_a_dim_marble_and_the_third_ending_is_saved_listed_and_followed_by_the_title()
    {
        RideToThePlatform();
        // Against the slope the right key only slows him.
        var from = HalAt.X;
        Host.Input.Press(Key.Right);
        RunFrames(60);
        Host.Input.Release(Key.Right);
        Assert.True(HalAt.X < from - 20, $"Hal held right from {from} and stood at {HalAt.X}");

        // Without the goodbyes the marble stays dim, the way east stays shut, and 195 keeps no place here, where
        // those still aboard could not be reached again.
        Search("Lamp", "Marble");
        Assert.False(Flags.getBoolValue(STORY_SUICIDE_BRIGHTMARBLE));
        Assert.True(Flags.getBoolValue(STORY_SUICIDE_ALERT_A));
        Assert.True(Hal.isSuicide);
        Assert.True(At("FogEast").ActiveSelf);
        Assert.Equal("Aboard", Chosen("Bench/Keep"));

        RunUntil(() => !Hal.isSuicide, "the slope to take Hal down into the fog", Patience);
        RestToTheTitle();
        AssertEndingRow(ToLoadList(), "ED3", SummarySaveData.DataType.ED3, "UI_ED_FAILED_0000");
    }

    [Fact]
    public void After_the_train_the_branch_save_goes_back_aboard_where_the_goodbyes_are_said_and_the_marble_shines_and_Hal_climbs_east()
    {
        RideToThePlatform();
        Search("Doors", "Board");
        RestToTheTitle();
        var list = ToLoadList();
        AssertEndingRow(list, "ED1", SummarySaveData.DataType.ED1, "UI_ED_SUICIDE_0000");
        Assert.Equal(SummarySaveData.DataType.NORMAL, list.Rows.First(r => r.data?.folderName == DataSaver.BRANCH_PATH).data!.dataType);

        ContinueTheBranch(list);
        Assert.All(Passengers, p => Assert.True(At(p).ActiveSelf, p + " rides along"));
        SayGoodbyes(Passengers);
        Assert.True(Flags.getBoolValue(STORY_GOODBYE_MARIMO));
        Assert.True(Flags.getBoolValue(STORY_GOODBYE_MASTER));
        Assert.True(Flags.getBoolValue(STORY_GOODBYE_DOG));
        SleepToTheLastStop();

        Search("Lamp", "Marble");
        Assert.True(Flags.getBoolValue(STORY_SUICIDE_BRIGHTMARBLE));
        Assert.False(Hal.isSuicide);
        Assert.True(At("MarbleLight").ActiveSelf);
        Assert.Equal(1f, Hal.speed);
        Assert.DoesNotContain("Stay", OpenMenu("Lamp"));
        Tap(Key.Escape, 20);

        var from = HalAt.X;
        Host.Input.Press(Key.Right);
        RunUntil(() => Hal.isInputBlocking, "Hal to come to the stair", 2000);
        Host.Input.Release(Key.Right);
        Assert.True(HalAt.X > from + 400);
        ReadUntil(() => Hal.IsArrival() && HalAt.Y > -30, "the climb");
        Assert.Equal(Hal.defaultSpeed, Hal.speed);
        RunUntil(() => Scenes.ActiveScene.Name == "BridgeScene", "the bridge", 900);
    }

    [Fact]
    public void Goodbyes_said_before_the_train_keep_those_at_home_and_with_the_dog_told_the_bench_would_keep_the_platform_and_the_lamp_in_the_guards_coat_is_the_second_ending()
    {
        // Still in the night guard's coat from the library, in which he falls asleep as well.
        Hal.ChangeCloth("SECURITY_GUARD");
        Board(EarlierGoodbyes);
        Assert.False(At("Marimo").ActiveSelf);
        Assert.False(At("Stationmaster").ActiveSelf);
        Assert.True(At("Dog").ActiveSelf);
        SayGoodbyes("Dog");
        SleepToTheLastStop();
        Assert.Equal("SECURITY_GUARD", Flags.getStringValue(SaveIDWithStringValue.CURRENT_CLOTH_NAME));

        // With every goodbye said 195 keeps the platform too, once a minute from the save taken aboard.
        Assert.Equal("Soon", Chosen("Bench/Keep"));
        Choose("Lamp", "Stay");
        // While the rest is told, the view comes down to the lamp's foot and Hal stays in sight above the talk.
        RunUntil(() => Pattern == RequestLockPatternID.TEXTBOX, "the rest to be told");
        RunFrames(120);
        var view = Scenes.FindFirst<FollowCamera>()!.Position.Y;
        Assert.True(HalAt.Y > view - ViewHalfHeight + TalkHeight, $"Hal stands at {HalAt.Y} under the talk, the view at {view}.");
        RestToTheTitle();
        AssertEndingRow(ToLoadList(), "ED2", SummarySaveData.DataType.ED2, "UI_ED_KILL_0000");
    }

    [Fact]
    public void The_bench_keeps_the_platform_east_of_every_rest_and_from_its_save_the_doors_the_lamp_and_the_fog_can_each_still_be_chosen()
    {
        Board(STORY_GOODBYE_MARIMO, STORY_PENGUIN_TALKED_1, STORY_GOODBYE_DOG);
        // A minute aboard, so that the bench may keep the platform over the save taken as he boarded.
        RunFrames(BranchMinute);
        SleepToTheLastStop();
        Assert.Equal("Again", Chosen("Bench/Keep"));
        Search("Bench", "Keep");
        SBox.I().SaveWait();
        var kept = HalAt.X;

        Search("Doors", "Board");
        RestToTheTitle();
        ContinueTheBench(kept, "ED1", SummarySaveData.DataType.ED1, "UI_ED_SUICIDE_0000");

        // The way east is still there too: the marble in his hand, and the lamp to hold it up to.
        Assert.Equal(nameof(ITEM_HAS_MARBLE), Flags.getStringValue(SaveIDWithStringValue.CURRENT_ITEM_ID));
        Assert.Contains("Marble", OpenMenu("Lamp"));
        PickAndRead("Stay");
        RestToTheTitle();
        ContinueTheBench(kept, "ED2", SummarySaveData.DataType.ED2, "UI_ED_KILL_0000");

        // Held against the slope all the way down, the lamp answers for a good while before the fog.
        var lamp = At<NCDioramaScriptlet>("Lamp");
        var lampFrames = 0;
        Host.Input.Press(Key.Right);
        RunUntil(() =>
        {
            if (Focus == lamp)
                lampFrames++;
            return !Hal.isSuicide;
        }, "the slope to take Hal down into the fog", 2 * Patience);
        Host.Input.Release(Key.Right);
        Assert.True(lampFrames >= LampReach, $"The lamp could be chosen for {lampFrames} frames.");
        RestToTheTitle();
        AssertEndingRow(ToLoadList(), "ED3", SummarySaveData.DataType.ED3, "UI_ED_FAILED_0000");
    }

    /// <summary>How long the lamp answers to one who holds against the slope: four seconds.</summary>
    private const int LampReach = 4 * 60;

    /// <summary>
    /// The rest just taken listed as its ending, and the branch kept at the bench continued: Hal is where it was
    /// kept, and once 195 has spoken the slope takes him again.
    /// </summary>
    private void ContinueTheBench(float kept, string slot, SummarySaveData.DataType ending, string text)
    {
        var list = ToLoadList();
        AssertEndingRow(list, slot, ending, text);
        LoadTheBranch(list);
        // 195 speaks before the slope pulls again, so the loading walks Hal nowhere.
        RunUntil(() => Scenes.ActiveScene.Name == "PhantomStationScene" && Pattern == RequestLockPatternID.TEXTBOX, "195 on the platform again", Patience);
        Assert.InRange(HalAt.X, kept - 1f, kept + 8f);
        ReadUntil(() => Pattern == RequestLockPatternID.SEARCH, "195's words");
        Assert.True(Hal.isSuicide);
    }
}
