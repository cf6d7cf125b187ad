/*
 * The values index Mouse's button states, so they must run from zero without gaps.
 */
namespace Lamplight.Engine;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}
