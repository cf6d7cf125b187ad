using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;
using static Lamplight.Game.SaveIDWithIntValue;

namespace Lamplight.Tests;

/// <summary>
/// The water pipes played by keys from a new game: Hal comes down from the alley, the pumps move the water, the
/// turtle spits into the mouth at the waterline, and the tanks must be fed school, station, library, home.
/// </summary>
public sealed class WaterPipeTests : Playthrough
{
    private const string Scene = "WaterPipeScene";

    /// <summary>Down the ladder from the alley, as the alley's way down brings Hal, and through what he sees first.</summary>
    private void ComeDown(bool first = true)
    {
        // A new game teaches walking first; the road is walked before the way down.
        if (Band() is not null)
            Walk(Key.Left, () => Band() is null, "the walking lesson to be done");
        Flags.setStringValue(SaveIDWithStringValue.NEXT_STARTPOINT_TAG, "FromAlley");
        Flags.setBoolValue(SCENE_CHANGING, true);
        Scenes.Load("Scenes/" + Scene);
        RunUntil(() => Scenes.ActiveScene.Name == Scene && Hal.footCollider!.isGround, "Hal to stand in the pipes");
        if (first)
        {
            // The dog came down first: it trots off on steps of its own sound list, and is gone for good.
            var dog = PlaceTest.At("Dog");
            var steps = dog.GetComponent<AudioSource>()!;
            RunUntil(() => steps.Clip is not null, "the dog's first step to ring", 240);
            ReadThrough();
            Assert.False(EngineObject.Alive(dog));
        }
        else
        {
            RunUntil(() => Exploring, "Hal to be free in the pipes");
            Assert.False(PlaceTest.At("Dog").ActiveSelf);
        }
    }

    [Fact]
    public void The_chalk_remembered_tells_the_order_and_the_turtle_feeds_the_tanks_after_a_wrong_pipe_puts_every_lamp_out()
    {
        ToNewGame();
        ComeDown();
        Assert.Contains("WATERPIPE_ARRIVE_0020", TalkLog());
        // Hal's steps ring off the stone of the ledge, and more off the iron over the tank.
        Assert.Equal(-300f, Mixer("StageSE_ReverbRoomSize"));

        Do("Turtle", 0);
        Do("Chalk", 1);
        Assert.Contains(MemoryPocket.Instance!.GetMemory(nameof(SaveIDWithImageValue.MEMORY_SPITPIPE1)), MemoryPocket.Instance.GetMemorys());
        Assert.Contains("WATERPIPE_CHALK_0030", TalkLog());

        // The school's mouth at level 5 comes first and lights its lamp.
        Feed(Fill, 5, 1);
        Assert.Equal("ON", Lamp("C"));
        // Down to 2 and up to 6 meet no mouth; down to 3 is the library's, too early.
        Pump(Drain, 2);
        Pump(Fill, 6);
        Assert.Equal(-100f, Mixer("StageSE_ReverbRoomSize"));
        Feed(Drain, 3, 0);
        Assert.Equal("OFF", Lamp("C"));
        Assert.Equal(1, Level);

        Feed(Fill, 5, 1);
        FinishFromSchool();
        Assert.Contains(MemoryPocket.Instance.GetMemory(nameof(SaveIDWithImageValue.MEMORY_SPITPIPE1)), MemoryPocket.Instance.GetMemorys());
    }

    [Fact]
    public void Leaving_with_two_tanks_fed_and_coming_back_finds_their_lamps_lit_and_the_water_where_it_was()
    {
        ToNewGame();
        ComeDown();
        Feed(Fill, 5, 1);
        Feed(Fill, 9, 2);

        Flags.setStringValue(SaveIDWithStringValue.NEXT_STARTPOINT_TAG, "FromApartment");
        Flags.setBoolValue(SCENE_CHANGING, true);
        Scenes.Load("Scenes/SchoolroadScene");
        RunUntil(() => Scenes.ActiveScene.Name == "SchoolroadScene" && Exploring, "Hal to be on the road");
        ComeDown(first: false);

        Assert.Equal(9, Level);
        Assert.Equal(["OFF", "ON", "ON", "OFF"], new[] { Lamp("A"), Lamp("B"), Lamp("C"), Lamp("D") });
        Pump(Drain, 6);
        Feed(Drain, 3, 3);
        Feed(Fill, 7, 4);
        Assert.True(Flags.getBoolValue(STORY_TANK_RTESTORED));
    }

    [Fact]
    public void A_game_saved_with_the_school_tank_fed_continues_with_its_lamp_lit_and_can_be_finished()
    {
        ToNewGame();
        ComeDown();
        Feed(Fill, 5, 1);
        Quit();

        Continue();
        Assert.Equal(Scene, Scenes.ActiveScene.Name);
        Assert.Equal(5, Level);
        Assert.Equal("ON", Lamp("C"));
        FinishFromSchool();

        // The ladder up waits for the tanks, and then leads to the library.
        Do("Hatch", 0);
        RunUntil(() => Scenes.ActiveScene.Name == "LibraryScene", "the library up the ladder");
    }
}
