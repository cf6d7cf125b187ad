using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

// The school: the yard, the two classrooms behind the corridor, the long corridor and the roll call of the last room.
public abstract partial class Playthrough
{
    // Past the second room the corridor grows long, and its words come as Hal walks into it.
    private const float LongCorridor = 800f;

    /// <summary>From the edge of the yard through the rooms to the last window, and out of it to the old train.</summary>
    protected void InTheSchool()
    {
        Assert.True(Flags.getBoolValue(STORY_BEEN_SCHOOL));
        Do("Flowers", "Look");
        Do("Cubbies", "Look");
        Do("Room1Door", "In");
        Do("Board1", "Look");
        Do("Room1Exit", "Out");
        Do("Room2Door", "In");
        Do("Note", "Look");
        Assert.True(Flags.getBoolValue(STORY_CORRIDOR2));
        // A walk through a door changes nothing of the story, and so is not saved; the note was.
        TakeABreak();
        Do("Room2Exit", "Out");

        Walk(Key.Right, () => !Exploring || HalAt.X > LongCorridor, "the long corridor");
        if (!Exploring)
            ReadThrough();
        Assert.True(Flags.getBoolValue(STORY_CORRIDOR_LAST));
        Do("Room3Door", "In");
        AnswerTheRoll();
        Do("Board3", "Remember");
        Assert.True(Flags.getBoolValue(MEMORY_HAS_BLACKBOARD));
        ClimbOutToTheTrain();
    }

    /// <summary>The register that holds no names, the front row that is not hers, and the back row by the window.</summary>
    private void AnswerTheRoll()
    {
        Do("Register", "Look");
        Do("FrontDesk", "Sit");
        Assert.False(Flags.getBoolValue(STORY_LAST_CLASSROOM_TALKED));
        Do("BackDesk", "Sit");
        Assert.True(Flags.getBoolValue(STORY_LAST_CLASSROOM_TALKED));
        Assert.Contains(Heard, h => h.Text.Contains("Sakura", StringComparison.Ordinal));
        Do("BackDeskRise", "Stand");
    }

    /// <summary>Out of the last window to the old train waiting where the playing field should be.</summary>
    private void ClimbOutToTheTrain()
    {
        WalkTo("Window");
        Search();
        Choose("Out");
        Arrive("PhantomStationScene");
    }
}
