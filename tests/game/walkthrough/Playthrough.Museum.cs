using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

// The museum: the night's brush, the cake that sends the ant off the postcard, and the bridge painted into the river.
public abstract partial class Playthrough
{
    /// <summary>What the museum's way across logs while the school it leads to is not there.</summary>
    protected const string NoSchool = "has no scene 'Scenes/SchoolScene'";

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

    /// <summary>On to the painted bridge: the way out to the school, which the walk follows as far as the scene change.</summary>
    protected void CrossTheBridge()
    {
        var asked = false;
        Log.MessageLogged += m => asked |= m.Text.Contains(NoSchool, StringComparison.Ordinal);
        ExpectError(NoSchool);
        WalkTo("RiverEasel");
        Search();
        Choose("Cross");
        RunUntil(() =>
        {
            if (asked)
                return true;
            if (Pattern == RequestLockPatternID.TEXTBOX)
                Tap(Key.Enter);
            RunFrames(FramesPerRead);
            return false;
        }, "the change to the school");
    }
}
