using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

public sealed class VoltaSceneTests : EngineTest
{
    // Pages a talk and means nothing to the card game's screens.
    private const Key PageKey = Key.PageUp;

    private VoltaOperator Operator => Scenes.ActiveScene.GetRoot(0).GetComponent<VoltaOperator>()!;

    private static NoSceneSaveData Flags => NoSceneSaveData.Instance!;

    private SlotSelectMode Select => (SlotSelectMode)Operator.gameModeList[VoltaOperator.SelectKey];

    private BattleFieldMode Battle => (BattleFieldMode)Operator.gameModeList[VoltaOperator.BattleKey];

    private TitleMode Title => (TitleMode)Operator.gameModeList[VoltaOperator.TitleKey];

    /// <summary>
    /// Comes to the television's scene as the room's event brings Hal there, with 195's first words already
    /// heard, and waits for the title.
    /// </summary>
    private void Open(params SaveIDWithBoolValue[] flags)
    {
        NightRoad.Open(() => RunFrames(1));
        Flags.setBoolValue(SUBEVENT_VOLTA_PLAYED, true);
        foreach (var flag in flags)
            Flags.setBoolValue(flag, true);
        Arrive();
    }

    private void Arrive()
    {
        Flags.setStringValue(SaveIDWithStringValue.NEXT_STARTPOINT_TAG, "FromHalRoom");
        Flags.setBoolValue(SCENE_CHANGING, true);
        Scenes.Load("Scenes/VoltaScene");
        RunFrames(3);
        WaitForKeys(RequestLockPatternID.VOLTA_TITLE, PageKey);
    }

    /// <summary>Waits until a screen takes keys, with the event its opening armed, if any, started and over.</summary>
    private void WaitForKeys(RequestLockPatternID pattern, Key? pageWith = null)
    {
        bool Taking() => InputReceptor.Instance!.GetLockPattern() == pattern && EventSequenser.Instance!.GetAliveCount(true) == 0;
        for (var frame = 0; frame < 900; frame++)
        {
            if (Taking())
            {
                RunFrames(2);
                if (Taking())
                    return;
            }
            if (pageWith is { } key && frame % 20 == 0)
                Tap(key);
            RunFrames(1);
        }
        Assert.Fail($"Waited 900 frames for the keys of {pattern}: {InputReceptor.Instance!.GetLockPattern()} {EventSequenser.Instance!.GetAliveCount(true)} {Operator.currentGameMode}.");
    }

    private void Run(string name)
    {
        var script = Title.GetEvent(name)!;
        Assert.True(script.CheckAllFlag());
        script.Trigger();
        Host.RunUntil(() => !script.alive && !script.trigger, 300, $"the event {name} to end");
    }

    public static TheoryData<int, SaveIDWithBoolValue> Wins => new()
    {
        { 1, VOLTA_TRACE }, { 2, VOLTA_THREEWAY }, { 3, VOLTA_SHIFTSET }, { 4, VOLTA_DELAYSHOT },
        { 5, VOLTA_TWOCHARGE }, { 6, VOLTA_LIGHTING }, { 7, VOLTA_BACKSHIFT },
    };

    private static readonly SaveIDWithBoolValue[][] Reached =
    [
        [],
        [SUBEVENT_VOLTA_PLAY, SUBEVENT_VOLTA_UPDATE_B],
        [SUBEVENT_VOLTA_WIN_B, SUBEVENT_VOLTA_UPDATE_C],
        [SUBEVENT_VOLTA_WIN_C, SUBEVENT_VOLTA_UPDATE_D],
        [SUBEVENT_VOLTA_WIN_D, SUBEVENT_VOLTA_UPDATE_E],
        [SUBEVENT_VOLTA_WIN_E, SUBEVENT_VOLTA_UPDATE_F],
        [SUBEVENT_VOLTA_WIN_F, SUBEVENT_VOLTA_UPDATE_G],
        [SUBEVENT_VOLTA_WIN_G, SUBEVENT_VOLTA_UPDATE_H],
    ];

    [Theory]
    [MemberData(nameof(Wins))]
    public void A_win_opens_the_next_opponent_and_hands_out_its_card(int level, SaveIDWithBoolValue card)
    {
        Open(Reached[level - 1]);
        Assert.Equal(level, SlotSelectMode.ChooseLevel());
        Run("Win");
        Assert.Equal(level + 1, SlotSelectMode.ChooseLevel());
        Assert.True(Flags.getBoolValue(card));
    }

    [Fact]
    public void When_both_sides_fall_together_both_losing_screens_open_and_the_lost_game_counts_as_played()
    {
        Open();
        ToBattle();
        Select.playerA!.hp = 0f;
        Select.playerB!.hp = 0f;
        Host.RunUntil(() => Battle.isGameSet, 10, "the game set");
        var screens = DCScriptletController.Instance!;
        Assert.True(screens.IsActive(RegisteredUIID.VOLTA_LEFT_LOSE) && screens.IsActive(RegisteredUIID.VOLTA_RIGHT_LOSE));
        Assert.False(screens.IsActive(RegisteredUIID.VOLTA_LEFT_WIN) || screens.IsActive(RegisteredUIID.VOLTA_RIGHT_WIN));
        Host.RunUntil(() => Operator.currentGameMode == Title, 60 * 7, "the return to the title");
        Assert.True(Flags.getBoolValue(SUBEVENT_VOLTA_PLAY));
        Assert.False(Flags.getBoolValue(SUBEVENT_VOLTA_UPDATE_B));
    }

    [Fact]
    public void By_keys_a_first_visit_hears_195_takes_a_code_beats_level_1_and_meets_level_2()
    {
        NightRoad.Open(() => RunFrames(1));
        Arrive();
        Assert.True(Flags.getBoolValue(SUBEVENT_VOLTA_PLAYED));

        foreach (var key in new[] { Key.Right, Key.Right, Key.Left, Key.Left, Key.Up, Key.Down, Key.Up, Key.Left })
            Tap(key);
        Assert.True(Flags.getBoolValue(VOLTA_FIVESHOT));
        BeatLevelOne();
        Assert.True(Flags.getBoolValue(VOLTA_TRACE));

        Host.RunUntil(() => Operator.currentGameMode == Title, 60 * 7, "the return to the title");
        WaitForKeys(RequestLockPatternID.VOLTA_TITLE);
        Tap(Key.Enter);
        WaitForKeys(RequestLockPatternID.VOLTA_SELECT);
        Assert.Equal(2, Select.lvCount);
        Assert.IsType<CPUPlayerLevel2>(Select.playerB);
    }

    /// <summary>Builds a deck of three plain shots and the five-way shot and flies it against level 1 by the arrows.</summary>
    private void BeatLevelOne()
    {
        Tap(Key.Enter);
        WaitForKeys(RequestLockPatternID.VOLTA_SELECT, PageKey);
        Assert.Equal(1, Select.lvCount);
        foreach (var key in new[] { Key.Enter, Key.Enter, Key.Enter, Key.Right, Key.Enter, Key.Left, Key.Enter, Key.Enter })
            Tap(key);
        Host.RunUntil(() => Battle.isPlaying, 60 * 20, "the battle's start");
        var pilot = new KeyPilot(Host.Input);
        var own = Select.playerA!.aircraft!;
        var enemy = Select.playerB!.aircraft!;
        for (var frame = 0; frame < 60 * 240 && !Battle.isGameSet; frame++)
        {
            pilot.Fly(own, enemy);
            RunFrames(1);
        }
        pilot.Let();
        Assert.True(Battle.IsWinner(TeamColor.BLUE), $"Level 1 was not beaten: {Select.playerA!.hp} to {Select.playerB!.hp}.");
        Host.RunUntil(() => Flags.getBoolValue(SUBEVENT_VOLTA_UPDATE_B), 120, "the win's event");
    }

    /// <summary>From the title to the battle's first playing frame with a deck of five plain shots.</summary>
    private void ToBattle()
    {
        Tap(Key.Enter);
        WaitForKeys(RequestLockPatternID.VOLTA_SELECT, PageKey);
        for (var i = 0; i <= Deck.SLOT_COUNT; i++)
            Tap(Key.Enter);
        Host.RunUntil(() => Battle.isPlaying, 60 * 20, "the battle's start");
    }

    private void Tap(Key key)
    {
        Host.Input.Press(key);
        RunFrames(1);
        Host.Input.Release(key);
        RunFrames(1);
    }
}
