using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

// The old train and the phantom station: the goodbyes aboard, the marble under the small seat, the sleep to the
// last stop, and the three rests on its slope or the way east against it.
public abstract partial class Playthrough
{
    protected const string TitleScene = "TitleScene";

    /// <summary>Those who came along to see Hal off, each aboard only while its goodbye is unsaid.</summary>
    private static readonly string[] Passengers = ["Stationmaster", "Dog", "Marimo"];

    /// <summary>Aboard from the school: every goodbye said that is still owed, the marble found, and asleep to the last stop.</summary>
    protected void OnTheOldTrain()
    {
        Assert.True(Flags.getBoolValue(STORY_PHANTOM195));
        SayTheGoodbyesLeft();
        TakeABreak();
        TheMarbleUnderTheSmallSeat();
        SleepToTheLastStop();
    }

    /// <summary>Talks to each passenger still aboard, who says its goodbye and is gone.</summary>
    protected void SayTheGoodbyesLeft()
    {
        foreach (var passenger in Passengers)
        {
            if (!InSight(passenger))
                continue;
            Do(passenger, passenger);
            Assert.False(InSight(passenger), $"The {passenger} stays after its goodbye.");
        }
    }

    /// <summary>The marble rolled under the small seat, taken, and the seat remembered once.</summary>
    protected void TheMarbleUnderTheSmallSeat()
    {
        Do("SmallSeat", "Take");
        Assert.True(Flags.getBoolValue(ITEM_HAS_MARBLE));
        WalkTo("SmallSeat");
        Search();
        var remembered = !Actions().Contains("Remember");
        Tap(Key.Escape);
        RunUntil(() => Exploring, "the action menu to close");
        if (!remembered)
            Do("SmallSeat", "Remember");
        Assert.True(Flags.getBoolValue(MEMORY_HAS_OLDTRAIN));
    }

    /// <summary>Sat down, asleep, and awake on the platform of the last stop, where the slope takes hold of him.</summary>
    protected void SleepToTheLastStop()
    {
        Do("Seat", "Sit");
        Assert.True(Flags.getBoolValue(STORY_BEEN_PHANTOMSTATION));
        Assert.True(Hal.isSuicide);
    }

    /// <summary>The marble held up to the last lamp shines for one who has said his goodbyes, and Hal climbs east.</summary>
    protected void EastAgainstTheSlope()
    {
        Do("Lamp", "Marble");
        Assert.True(Flags.getBoolValue(STORY_SUICIDE_BRIGHTMARBLE));
        Walk(Key.Right, () => !Exploring, "Hal to come to the stair");
        Arrive("BridgeScene");
    }

    /// <summary>The first rest: on board the train again, where the windows go white.</summary>
    protected void BoardTheTrain()
    {
        WalkTo("Doors");
        Search();
        Choose("Board");
        RestUntilTheTitle();
    }

    /// <summary>The second rest: under the last lamp, waiting.</summary>
    protected void StayUnderTheLamp()
    {
        WalkTo("Lamp");
        Search();
        Choose("Stay");
        RestUntilTheTitle();
    }

    /// <summary>The third rest: nothing chosen, and the slope takes Hal down into the fog.</summary>
    protected void LetTheSlopeTakeHim() => RestUntilTheTitle();

    /// <summary>Reads what the rest tells until the game has begun again at its title.</summary>
    protected void RestUntilTheTitle() =>
        PageUntil(() => Scenes.ActiveScene.Name == TitleScene && Pattern == RequestLockPatternID.TITLE, "the title after the rest");

    /// <summary>The row of the load list that reads so, found by the arrows and continued by OK in its dialog.</summary>
    protected void ContinueRow(LoadOperator list, string place)
    {
        var row = RowReading(list, place);
        while (list.selectIndex != row)
        {
            var from = list.selectIndex;
            Tap(row < from ? Key.Up : Key.Down);
            RunUntil(() => !list.controller!.IsScrolling && list.selectIndex != from, $"the list to move towards {place}");
        }
        Tap(Key.Enter);
        WaitForPattern(RequestLockPatternID.OK_CANCEL);
        Tap(Key.Enter);
        RunUntil(() => Exploring && !Switcher.IsActive(RegisteredUIID.LOADING), $"{place} to let Hal explore", 1200);
        Tutorial = new TutorialBand();
    }

    /// <summary>From the load list back aboard by its branch row, to choose again.</summary>
    protected void ChooseAgain(LoadOperator list)
    {
        ContinueRow(list, LoadSlotTexts.Text("PLACE_BRANCHSLOT_0000"));
        Assert.Equal("PhantomStationScene", Scenes.ActiveScene.Name);
        Assert.False(Hal.isSuicide);
    }

    /// <summary>The index of the load list's row whose place reads so.</summary>
    protected static int RowReading(LoadOperator list, string place)
    {
        for (var i = 1; i < list.Rows.Count; i++)
        {
            if (LoadSlotTexts.RowPlace(list.Rows[i].data!) == place)
                return i;
        }
        throw new InvalidOperationException($"The load list has no row that reads {place}.");
    }

    /// <summary>The ending stands in the load list under its own name, and a slot of its own is saved as that ending.</summary>
    protected static void AssertListed(LoadOperator list, SummarySaveData.DataType ending)
    {
        var place = LoadSlotTexts.Text(LoadSlotTexts.Ending(ending)!.Value.Text);
        Assert.Equal(ending, list.Rows[RowReading(list, place)].data!.dataType);
        Assert.Contains(DataSaver.Instance!.GetSummarySaveDatas(), s => !s.isAutoSaveData && s.dataType == ending);
    }
}
