using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

/// <summary>The concourse saved in the middle of its puzzle and continued by a later run of the game, by keys.</summary>
public sealed class LobbyContinueTests : MenusTest
{
    private const string Lobby = "LobbyScene";

    private static NoSceneSaveData Flags => NoSceneSaveData.Instance!;

    private LobbyPlay Play() => new(PlayedOn, PlaceTest.At, RunUntil);

    /// <summary>Into the concourse from the flats' side, as the scene change from the place before brings Hal.</summary>
    private void EnterLobby()
    {
        Flags.setStringValue(SaveIDWithStringValue.NEXT_STARTPOINT_TAG, "FromHalRoom");
        Flags.setBoolValue(SCENE_CHANGING, true);
        Scenes.Load("Scenes/" + Lobby);
        RunUntil(() => Scenes.ActiveScene.Name == Lobby, "the concourse");
    }

    [Fact]
    public void A_continue_after_Marimo_has_given_the_key_brings_back_the_concourse_where_the_lockers_can_still_be_opened()
    {
        ToNewGame();
        // A new game's walking lesson holds every other key back until Hal has walked.
        Machine.Input.Press(Key.Left);
        RunUntil(() => !DCScriptletController.Instance!.IsActive(RegisteredUIID.TUTORIAL_TEXT), "the walking lesson to be done");
        Machine.Input.Release(Key.Left);
        EnterLobby();
        var play = Play();
        play.TalkThrough();
        play.FindAndMeetMarimo();
        // The talk's end saved the game; the run is over once that save is on disk.
        SBox.I().SaveWait();

        Launch();
        Assert.False(Flags.getBoolValue(STORY_MARIMO_FIRST));
        ToLoadList();
        Tap(Key.Enter);
        WaitForPattern(RequestLockPatternID.OK_CANCEL);
        Tap(Key.Enter);
        Tap(Key.Enter);
        RunUntil(() => Scenes.ActiveScene.Name == Lobby, "the continued concourse");
        WaitForPattern(RequestLockPatternID.SEARCH);

        Assert.True(Flags.getBoolValue(STORY_MARIMO_FIRST));
        Assert.True(Flags.getBoolValue(ITEM_HAS_LOCKERKEY));
        Assert.False(PlaceTest.At("Tank").GetComponent<NCDioramaScriptlet>()!.isHide());
        Assert.False(PlaceTest.At("Tank/Key").ActiveSelf);
        Play().OpenTheRightLocker();
    }
}
