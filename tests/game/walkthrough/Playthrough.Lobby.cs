using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

// The lobby under the station: Marimo found, the locker under the eye opened, and Marimo's goodbye heard.
public abstract partial class Playthrough
{
    /// <summary>The concourse's own player, which watches its tutorials from before they begin.</summary>
    private LobbyPlay? Concourse;

    /// <summary>From the gate's arrival to the station up the escalator, with the bucket kept and Marimo's parting words heard.</summary>
    protected void InTheLobby()
    {
        var play = Concourse!;
        Assert.Equal(LobbyExternalMethods.FindObject, play.Head?.value);
        play.FindAndMeetMarimo();
        Assert.True(Flags.getBoolValue(ITEM_HAS_LOCKERKEY));
        if (TakeABreak())
            play = new LobbyPlay(PlayedOn, PlaceTest.At, RunUntil);

        play.OpenTheRightLocker();
        // 195 sends Hal back to the tank before the escalator.
        Assert.Contains("LOBBY_BUCKET_0130", TalkLog());
        play.FinishStep(Key.E, RequestLockPatternID.MEMORY);
        play.FinishStep(Key.M, RequestLockPatternID.MEMORY_PREVIEW);
        play.BackToSearch();

        // Back at the tank, Marimo sends Hal on: the goodbye that the night asks of him later.
        Do("Tank", "Talk");
        Assert.True(Flags.getBoolValue(STORY_GOODBYE_MARIMO));
        Assert.Contains("LOBBY_MARIMO_0310", TalkLog());

        Do("EscalatorFoot", "Ride");
        WalkOn(Key.Right, "StationScene");
    }
}
