namespace Lamplight.Game;

/// <summary>The mouse room's hook: Hal lies where he fell.</summary>
public sealed class MouseRoomExternalMethods : NCScriptlet
{
    public void HalFall() => HalHooks.Pose(HalHooks.FallIdle);
}
