namespace Lamplight.Game;

public partial class InputReceptor
{
    /// <summary>Queues a tutorial step; the first of a new tutorial starts the band.</summary>
    public void AddRequestCommand(RequestCommandSet command) => requestLocker.AddRequestCommandBuffer(command);

    /// <summary>Adds a handler told of the tutorial's start, steps and end; it stays for the receptor's life.</summary>
    public void AddChangeRequestCommandHandler(IChangeRequestCommandHandler handler) =>
        requestLocker.AddRequestCommandHandler(handler);

    /// <summary>Completes a step that waits for this value alone, whatever the lock pattern.</summary>
    public void SpecifyCommand(object value) => requestLocker.CheckCommandPass(default, value);

    /// <summary>Whether a tutorial waits on a step that shows no glyph of this action, so its hint hides.</summary>
    public bool IsLockCommand(string actionName) => requestLocker.isLockTutorialAction(actionName);
}
