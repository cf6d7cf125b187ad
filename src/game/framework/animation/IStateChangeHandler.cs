namespace Lamplight.Game;

/// <summary>Hears the animation states it subscribed to, from every character, with the object that announced them.</summary>
public interface IStateChangeHandler
{
    void OnStateEnter(CharactorState state, SceneObject sender);

    void OnStateUpdate(CharactorState state, SceneObject sender);

    void OnStateFixedUpdate(CharactorState state, SceneObject sender);

    void OnStateExit(CharactorState state, SceneObject sender);
}
