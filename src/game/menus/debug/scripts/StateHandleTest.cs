namespace Lamplight.Game;

/// <summary>A test listener that subscribes to Hal's first thirteen states, from his back idle to the ladder down, and does nothing with them.</summary>
public sealed class StateHandleTest : FCScriptlet, IStateChangeHandler
{
    public override void FCAwake()
    {
        base.FCAwake();
        for (var state = CharactorState.HAL_BACK_IDLE; state <= CharactorState.HAL_LADDER_DOWN; state++)
            StateReceptor.Instance?.AddHandler(state, this);
    }

    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        if (QuitScript.applicationIsQuitting)
            return;
        for (var state = CharactorState.HAL_BACK_IDLE; state <= CharactorState.HAL_LADDER_DOWN; state++)
            StateReceptor.Instance?.RemoveHandler(state, this);
    }

    public void OnStateEnter(CharactorState state, SceneObject sender) { }

    public void OnStateUpdate(CharactorState state, SceneObject sender) { }

    public void OnStateFixedUpdate(CharactorState state, SceneObject sender) { }

    public void OnStateExit(CharactorState state, SceneObject sender) { }
}
