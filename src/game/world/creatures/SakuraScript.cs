namespace Lamplight.Game;

/// <summary>The girl carried on Hal's back at the end: she moves a unit a step along the ground while her walk is announced.</summary>
public sealed class SakuraScript : FCScriptlet, IStateChangeHandler
{
    private const float Step = 1f;

    public Body2D? body2d;
    public FootColliderScript? footCollider;

    public override void FCStart()
    {
        base.FCStart();
        StateReceptor.Instance?.AddHandler(CharactorState.END_SAKURA_ONBU_WALK_RIGHT, this);
    }

    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        if (!QuitScript.applicationIsQuitting)
            StateReceptor.Instance?.RemoveHandler(CharactorState.END_SAKURA_ONBU_WALK_RIGHT, this);
    }

    public void OnStateFixedUpdate(CharactorState state, SceneObject sender) => MoveRight();

    /// <summary>One step to the right along the ground.</summary>
    public void MoveRight()
    {
        if (body2d is not null && footCollider is not null)
            body2d.MoveTo(body2d.Position + Step * footCollider.moveDirect);
    }

    public void OnStateEnter(CharactorState state, SceneObject sender) { }

    public void OnStateUpdate(CharactorState state, SceneObject sender) { }

    public void OnStateExit(CharactorState state, SceneObject sender) { }
}
