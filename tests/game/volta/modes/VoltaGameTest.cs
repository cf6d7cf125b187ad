using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>
/// A test on the whole mini-game from the game's content: the launch scene's base system with the mini-game's
/// template placed in it, driven through the headless host's keys and pads as players drive it.
/// </summary>
public abstract class VoltaGameTest : EngineTest
{
    protected VoltaGameTest()
    {
        NightRoad.Open(() => RunFrames(1));
    }

    protected VoltaOperator Operator { get; private set; } = null!;

    protected static NoSceneSaveData Flags => NoSceneSaveData.Instance!;

    protected static DCScriptletController Screens => DCScriptletController.Instance!;

    protected TitleMode Title => (TitleMode)Operator.gameModeList[VoltaOperator.TitleKey];

    protected SlotSelectMode Select => (SlotSelectMode)Operator.gameModeList[VoltaOperator.SelectKey];

    protected BattleFieldMode Battle => (BattleFieldMode)Operator.gameModeList[VoltaOperator.BattleKey];

    protected SceneObject Volta { get; private set; } = null!;

    /// <summary>Brings the mini-game up and waits until its title takes keys.</summary>
    protected void OpenVolta()
    {
        Volta = SceneObject.Instantiate(Assets.Load<Template>("templates/volta/Volta")!);
        Operator = Volta.GetComponent<VoltaOperator>()!;
        WaitFor(() => InputReceptor.Instance!.GetLockPattern() == RequestLockPatternID.VOLTA_TITLE, "the title's keys");
    }

    protected void WaitFor(Func<bool> done, string what, int limit = 600) => Host.RunUntil(done, limit, what);

    /// <summary>A press held for a frame, as a finger gives it: directions answer the press, buttons the release.</summary>
    protected void Tap(Key key)
    {
        Host.Input.Press(key);
        RunFrames(1);
        Host.Input.Release(key);
        RunFrames(1);
    }

    protected void Tap(int pad, PadButton button)
    {
        Host.Input.Press(pad, button);
        RunFrames(1);
        Host.Input.Release(pad, button);
        RunFrames(1);
    }

    protected T Part<T>(string path) where T : Component => Volta.Transform.Find(path)!.SceneObject.GetComponent<T>()!;
}
