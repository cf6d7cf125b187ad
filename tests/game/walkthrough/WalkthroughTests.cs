using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

public sealed class WalkthroughTests : Playthrough
{
    /// <summary>Clicks the window pixel that shows the world point, as a player clicks an object on the scene picture.</summary>
    private void ClickOn(Vector2 world)
    {
        var camera = FollowCamera.Main!.GetComponent<Camera>()!;
        var picture = camera.WorldToTarget(new Vector3(world, 0f));
        Machine.Input.Click(Display.Layout(Machine.WindowWidth, Machine.WindowHeight).PictureToWindow(picture));
        RunFrames(2);
    }

    [Fact]
    public void A_click_on_the_shoes_from_under_the_tree_searches_them_and_not_what_OK_would()
    {
        ToNewGame();
        // Under the tree, facing away from the shoes, OK would search the tree; the click goes to the shoes.
        Walk(Key.Left, () => HalAt.X < -135f, "Hal to go back under the tree");
        var shoes = Thing("Shoes");
        Assert.NotSame(shoes, SearchIconOver);
        ClickOn(shoes.Transform.Position.AsVector2() + new Vector2(0f, 16f));
        WaitForActionMenu();
        Assert.Same(shoes, Hal.GetActionTarget());
        Assert.Equal(["Look"], Rows());
        Choose(0);
        ReadThrough();
        Assert.Contains("SCHOOLROAD_SHOES_0010", TalkLog());
    }

    /// <summary>The road from the launch to the museum's way out, as a player who wants the best of the night plays it.</summary>
    private void ToTheMuseumsBridge()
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

        // Every memory of the town is kept, and both helpers were said goodbye to.
        Assert.True(Flags.getBoolValue(STORY_GOODBYE_MARIMO) && Flags.getBoolValue(STORY_PENGUIN_TALKED_1));
        var kept = MemoryPocket.Instance!.GetMemorys().ConvertAll(m => m.imageId.ToString());
        Assert.Equal(Memories.Order(), kept.Order());
    }

    private static readonly List<string> Memories =
    [
        "MEMORY_SHOES", "MEMORY_MARBLE", "MEMORY_MYROOMTV", "MEMORY_YELLOW_BUCKET", "MEMORY_TICKETMACHINE", "MEMORY_BONE",
        "MEMORY_SPITPIPE1", "MEMORY_BLUEBOOK", "MEMORY_MAINCANVAS",
    ];

    [Fact]
    public void From_the_launch_by_keys_through_every_place_of_the_town_to_the_painted_bridge_out_to_the_school()
    {
        ToTheMuseumsBridge();
        Assert.Empty(Breaks);
    }

    [Fact]
    public void The_same_road_closed_in_every_place_and_continued_from_its_autosave_goes_on_where_it_stopped()
    {
        BreakInEveryPlace = true;
        ToTheMuseumsBridge();
        Assert.Equal(Places, Breaks);
    }

    private static readonly List<string> Places =
    [
        "SchoolroadScene", "ApartmentScene", "HalRoomScene", "LobbyScene", "StationScene", "AlleyScene", "WaterPipeScene",
        "LibraryScene", "MuseumScene",
    ];
}
