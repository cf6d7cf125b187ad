namespace Lamplight.Game;

/// <summary>Lets an event keep its talks out of the talk log, leaving one line that says so.</summary>
public sealed class DeleteLogExternalMethods : NCScriptlet
{
    public void EnableLogDeleteMode() => TalkHooks.EnableLogDeleteMode();

    public void DisableLogDeleteMode() => TalkHooks.DisableLogDeleteMode();
}
