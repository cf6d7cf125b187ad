using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

// The whole road, as a player who wants the best of the night plays it.
public abstract partial class Playthrough
{
    /// <summary>Every memory the night holds, one in each place.</summary>
    private static readonly List<string> Memories =
    [
        "MEMORY_SHOES", "MEMORY_MARBLE", "MEMORY_MYROOMTV", "MEMORY_YELLOW_BUCKET", "MEMORY_TICKETMACHINE", "MEMORY_BONE",
        "MEMORY_SPITPIPE1", "MEMORY_BLUEBOOK", "MEMORY_MAINCANVAS", "MEMORY_BLACKBOARD", "MEMORY_OLDTRAIN",
    ];

    /// <summary>The places of the road, in the order Hal comes to them.</summary>
    protected static readonly List<string> Places =
    [
        "SchoolroadScene", "ApartmentScene", "HalRoomScene", "LobbyScene", "StationScene", "AlleyScene", "WaterPipeScene",
        "LibraryScene", "MuseumScene", "SchoolScene", "PhantomStationScene", "BridgeScene",
    ];

    /// <summary>From the launch through every place, every goodbye said, to the last stop with the marble in hand.</summary>
    protected void ToTheLastStop()
    {
        OnTheSchoolRoad();
        InTheFlats();
        InHalsRoom();
        InTheLobby();
        InTheStation();
        InTheAlley();
        InTheWaterPipes();
        InTheLibrary();
        InTheMuseum();
        CrossTheBridge();
        // Both helpers of the town were said goodbye to there; only the dog rides along.
        Assert.True(Flags.getBoolValue(STORY_GOODBYE_MARIMO) && Flags.getBoolValue(STORY_PENGUIN_TALKED_1));
        InTheSchool();
        OnTheOldTrain();
        Assert.True(Flags.getBoolValue(STORY_GOODBYE_MASTER) && Flags.getBoolValue(STORY_GOODBYE_DOG));
        var kept = MemoryPocket.Instance!.GetMemorys().ConvertAll(m => m.imageId.ToString());
        Assert.Equal(Memories.Order(), kept.Order());
    }

    /// <summary>The whole road to the daybreak: east against the slope, over the bridge, and Sakura carried home.</summary>
    protected void ToTheFourthEnding()
    {
        ToTheLastStop();
        EastAgainstTheSlope();
        OverTheBridge();
        CarrySakuraHome();
    }

    /// <summary>The title in its morning after the daybreak, and its load list, where the daybreak is the fourth ending.</summary>
    protected LoadOperator TheMorningAfter()
    {
        Assert.True(PlaceTest.At("Dawn").ActiveSelf);
        Assert.False(PlaceTest.At("Night").ActiveSelf);
        var list = ToLoadList();
        AssertListed(list, SummarySaveData.DataType.ED4);
        return list;
    }
}
