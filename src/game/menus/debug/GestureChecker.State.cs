/*
 * Names the steps of a long press, which GestureChecker's OnHostFrame advances.
 */
namespace Lamplight.Game;

public sealed partial class GestureChecker
{
    public enum State
    {
        Idle = 0,
        Pressed = 1,
        Triggered = 2,
    }
}
