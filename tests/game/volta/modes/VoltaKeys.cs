using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>
/// Plays the card game on the television by the keyboard alone, as a player at the set does: taps, waits for a
/// screen to take keys, a deck built by the arrows and OK, and a battle flown against level 1.
/// </summary>
internal sealed class VoltaKeys(HeadlessHost host)
{
    // Pages a talk and means nothing to the card game's screens.
    public const Key PageKey = Key.PageUp;

    private const int Patience = 900;
    private const int PageEvery = 20;
    private const int FightFrames = 60 * 240;

    // Three plain shots and the five-way shot: OK on the first card three times, then the next card once.
    private static readonly Key[] LevelOneDeck = [Key.Enter, Key.Enter, Key.Enter, Key.Right, Key.Enter, Key.Left, Key.Enter, Key.Enter];

    public static VoltaOperator Operator => Scenes.FindFirst<VoltaOperator>()!;

    public static TitleMode Title => (TitleMode)Operator.gameModeList[VoltaOperator.TitleKey];

    public static SlotSelectMode Select => (SlotSelectMode)Operator.gameModeList[VoltaOperator.SelectKey];

    public static BattleFieldMode Battle => (BattleFieldMode)Operator.gameModeList[VoltaOperator.BattleKey];

    public void Tap(Key key)
    {
        host.Input.Press(key);
        host.RunFrames(1);
        host.Input.Release(key);
        host.RunFrames(1);
    }

    public void Tap(params Key[] keys)
    {
        foreach (var key in keys)
            Tap(key);
    }

    /// <summary>Waits until a screen takes keys, with the event its opening armed, if any, started and over.</summary>
    public void WaitForKeys(RequestLockPatternID pattern, Key? pageWith = null)
    {
        static bool Taking(RequestLockPatternID pattern) =>
            InputReceptor.Instance!.GetLockPattern() == pattern && EventSequenser.Instance!.GetAliveCount(true) == 0;
        for (var frame = 0; frame < Patience; frame++)
        {
            if (Taking(pattern))
            {
                host.RunFrames(2);
                if (Taking(pattern))
                    return;
            }
            if (pageWith is { } key && frame % PageEvery == 0)
                Tap(key);
            host.RunFrames(1);
        }
        Assert.Fail($"Waited {Patience} frames for the keys of {pattern}: {InputReceptor.Instance!.GetLockPattern()} {EventSequenser.Instance!.GetAliveCount(true)}.");
    }

    /// <summary>From the title, builds a deck of three plain shots and the five-way shot and flies it against level 1 by the arrows.</summary>
    public void BeatLevelOne()
    {
        Tap(Key.Enter);
        WaitForKeys(RequestLockPatternID.VOLTA_SELECT, PageKey);
        Assert.Equal(1, Select.lvCount);
        Tap(LevelOneDeck);
        host.RunUntil(() => Battle.isPlaying, 60 * 20, "the battle's start");
        var pilot = new KeyPilot(host.Input);
        var own = Select.playerA!.aircraft!;
        var enemy = Select.playerB!.aircraft!;
        for (var frame = 0; frame < FightFrames && !Battle.isGameSet; frame++)
        {
            pilot.Fly(own, enemy);
            host.RunFrames(1);
        }
        pilot.Let();
        Assert.True(Battle.IsWinner(TeamColor.BLUE), $"Level 1 was not beaten: {Select.playerA!.hp} to {Select.playerB!.hp}.");
        host.RunUntil(() => NoSceneSaveData.Instance!.getBoolValue(SaveIDWithBoolValue.SUBEVENT_VOLTA_UPDATE_B), 120, "the win's event");
    }
}
