namespace Lamplight.Game;

/// <summary>The secret room's hook: Hal lies where he fell.</summary>
public sealed class SecretRoomExternalMethods : NCScriptlet
{
    public void Fall() => HalHooks.Pose(HalHooks.FallIdle);
}
