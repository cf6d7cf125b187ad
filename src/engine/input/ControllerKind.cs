/*
 * Tells device types apart; BindingsReader makes maps for Keyboard and Pad.
 */
namespace Lamplight.Engine;

public enum ControllerKind
{
    Keyboard,
    Mouse,
    Pad,
}
