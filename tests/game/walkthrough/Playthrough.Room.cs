using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

// Hal's room: the score card on the television remembered, and the gate in the wardrobe woken by it.
public abstract partial class Playthrough
{
    /// <summary>From the door of the room through the gate to the lobby, with the room's memory kept.</summary>
    protected void InHalsRoom()
    {
        Do("Television", "Remember");
        Assert.True(Flags.getBoolValue(MEMORY_HAS_MYROOMTV));
        Assert.True(Flags.getBoolValue(STORY_TRANSGATE_ACTIVE));
        TakeABreak();

        // The concourse's tutorials are watched from before its arrival sets them going.
        Concourse = new LobbyPlay(PlayedOn, PlaceTest.At, RunUntil);
        Do("Gate", "Enter");
        Arrive("LobbyScene");
    }
}
