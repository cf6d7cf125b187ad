namespace Lamplight.Game;

/// <summary>Told every frame while the player has been idle for a while, and every frame after he is back.</summary>
public interface INoControllHandler
{
    void NoInputNotify();

    void InputNotify();
}
