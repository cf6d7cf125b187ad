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

    /// <summary>
    /// From the launch through every place, every goodbye said, to the last stop with the marble in hand, and east
    /// against the slope to the bridge. The road stops each time Hal is free in a place he has just come to, and
    /// names it; it goes on only as far as the caller asks.
    /// </summary>
    protected IEnumerable<string> TheRoad()
    {
        OnTheSchoolRoad();
        yield return "ApartmentScene";
        InTheFlats();
        yield return "HalRoomScene";
        InHalsRoom();
        yield return "LobbyScene";
        InTheLobby();
        yield return "StationScene";
        InTheStation();
        yield return "AlleyScene";
        InTheAlley();
        yield return "WaterPipeScene";
        InTheWaterPipes();
        yield return "LibraryScene";
        InTheLibrary();
        yield return "MuseumScene";
        InTheMuseum();
        CrossTheBridge();
        // Both helpers of the town were said goodbye to there; only the dog rides along.
        Assert.True(Flags.getBoolValue(STORY_GOODBYE_MARIMO) && Flags.getBoolValue(STORY_PENGUIN_TALKED_1));
        yield return "SchoolScene";
        InTheSchool();
        yield return "PhantomStationScene";
        OnTheOldTrain();
        Assert.True(Flags.getBoolValue(STORY_GOODBYE_MASTER) && Flags.getBoolValue(STORY_GOODBYE_DOG));
        var kept = MemoryPocket.Instance!.GetMemorys().ConvertAll(m => m.imageId.ToString());
        Assert.Equal(Memories.Order(), kept.Order());
        EastAgainstTheSlope();
        yield return "BridgeScene";
    }

    /// <summary>The whole road to the daybreak: over the bridge, and Sakura carried home.</summary>
    protected void ToTheFourthEnding()
    {
        foreach (var _ in TheRoad())
        {
            // Every place on the way is played through as it comes.
        }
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
