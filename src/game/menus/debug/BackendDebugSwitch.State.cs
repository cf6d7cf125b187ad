/*
 * Long presses act only in Idle and Loginned, never mid-request.
 */
namespace Lamplight.Game;

public sealed partial class BackendDebugSwitch
{
    public enum State
    {
        Idle = 0,
        TryToLogin = 1,
        Loginned = 2,
        ApiCalling = 3,
    }
}
