using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;
using static Lamplight.Game.SaveIDWithIntValue;

namespace Lamplight.Tests;

// The water pipes: the chalk's way home remembered, and the turtle fed into the tanks school, station, library, home.
public abstract partial class Playthrough
{
    // The rows of the pumps' menu: the handle raises the water, the wheel lowers it.
    protected const int Fill = 0;
    protected const int Drain = 1;

    // A turtle's round: home to drink, then across the tank to a mouth.
    private const int TurtlePatience = 1500;

    protected static int Level => Flags.getIntValue(WATER_HEIGHT);

    protected static int Order => Flags.getIntValue(WATER_TANK);

    /// <summary>The state of a tank's lamp on the pumps' board.</summary>
    protected static string Lamp(string tank) => Scenes.FindFirst<WaterPipe3ExternalMethods>()!.SceneObject.Transform
        .Find(tank)!.SceneObject.GetComponent<ClipPlayer>()!.CurrentState;

    protected static float Mixer(string parameter)
    {
        SyncBGMPlayer.Instance!.mixer!.GetFloat(parameter, out var value);
        return value;
    }

    /// <summary>From the ladder down out of the alley up the hatch to the library, with the chalk remembered and the blue book found.</summary>
    protected void InTheWaterPipes()
    {
        Assert.True(Flags.getBoolValue(STORY_BEEN_WATERPIPE1));
        Do("Turtle", "Look");
        Do("Chalk", "Remember");
        Assert.True(Flags.getBoolValue(MEMORY_HAS_SPITPIPE1));

        // The chalk's way home begins at the school, whose mouth is met at level 5.
        Feed(Fill, 5, 1);
        TakeABreak();
        FinishFromSchool();

        Do("Hatch", "Up");
        Arrive("LibraryScene");
    }

    /// <summary>Works the pump handle or the drain wheel once, and waits for the water to settle.</summary>
    protected void Pump(int row, int level)
    {
        Do("Pumps", row);
        Assert.Equal(level, Level);
    }

    /// <summary>
    /// Waits for the turtle to spit into a mouth, and reads what the pipe does: while the camera is down at the
    /// mouths the music is heard through the water.
    /// </summary>
    protected void Spit()
    {
        RunUntil(() => !Exploring, "the turtle to spit into a pipe", TurtlePatience);
        RunUntil(() => Receptor.GetLockPattern() == RequestLockPatternID.TEXTBOX, "the pipe's line");
        Assert.Equal(WaterPipe3ExternalMethods.UnderWaterFrequency, Mixer(MusicLowPass.BgmParameter));
        Assert.Equal(WaterPipe3ExternalMethods.UnderWaterFrequency, Mixer(MusicLowPass.StageParameter));
        ReadThrough();
        Assert.NotEqual(WaterPipe3ExternalMethods.UnderWaterFrequency, Mixer(MusicLowPass.BgmParameter));
    }

    protected void Feed(int row, int level, int order)
    {
        Pump(row, level);
        Spit();
        Assert.Equal(order, Order);
    }

    /// <summary>From C fed, on through the station's, the library's and home's pipes to the book in the drain.</summary>
    protected void FinishFromSchool()
    {
        Feed(Fill, 9, 2);
        Pump(Drain, 6);
        Feed(Drain, 3, 3);
        Feed(Fill, 7, 4);
        Assert.True(Flags.getBoolValue(STORY_TANK_RTESTORED));
        RunUntil(() => Exploring, "Hal to be free after the tanks run");
        Assert.Equal(10, Level);
        Assert.Equal(["ON", "ON", "ON", "ON"], new[] { Lamp("A"), Lamp("B"), Lamp("C"), Lamp("D") });

        WalkTo("Drain");
        Search();
        Assert.Equal(["Pick up"], Rows());
        Choose(0);
        ReadThrough();
        Assert.True(Flags.getBoolValue(ITEM_HAS_BLUEBOOK));
        Assert.Equal(nameof(ITEM_HAS_BLUEBOOK), Flags.getStringValue(SaveIDWithStringValue.CURRENT_ITEM_ID));

        // The book in hand, the band teaches the use key, and the book held up shows the hatch's stamp.
        RunUntil(() => Tutorial.Step is not null, "the book's lesson", 60);
        AsTheBandSays("UI_TUTORIAL_ITEM4_0000");
        RunUntil(() => Tutorial.Step is null, "the use key to end the lesson", 120);
        ReadThrough();
        Assert.Contains("WATERPIPE_BOOK_0010", TalkLog());
    }
}
