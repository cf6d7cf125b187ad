using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

// The museum: the night's brush, the cake that sends the ant off the postcard, and the bridge painted into the river.
public abstract partial class Playthrough
{
    /// <summary>From the shelf's door to the bridge painted into the river picture, remembered, and the step on to it.</summary>
    protected void InTheMuseum()
    {
        Assert.True(Flags.getBoolValue(STORY_BEEN_ARTMUSEUM));
        Do("Jar", "Take");
        Assert.True(Flags.getBoolValue(ITEM_HAS_BRUSH));
        TakeABreak();

        // Something sweet painted by the ant brings it up into the picture, and it leaves the postcard.
        Do("Cake", "Keep");
        Do("LittleEasel", "Paint");
        Assert.True(Flags.getBoolValue(STORY_ANT_FIRST));
        Do("Postcard", "Keep");
        Do("RiverEasel", "Paint");
        Assert.True(Flags.getBoolValue(STORY_CANVAS1_SCAN));
        Do("RiverEasel", "Remember");
        Assert.True(Flags.getBoolValue(MEMORY_HAS_MAINCANVAS));
    }

    /// <summary>On to the painted bridge, and over it out to the school.</summary>
    protected void CrossTheBridge()
    {
        WalkTo("RiverEasel");
        Search();
        Choose("Cross");
        Arrive("SchoolScene");
    }
}
