namespace Lamplight.Game;

/// <summary>Told when a tutorial starts, when it moves on to its next step and when its last step is done.</summary>
public interface IChangeRequestCommandHandler
{
    void OnStartRequestCommand(RequestCommandSet firstRequestCommand);

    void OnChangeRequestCommand(RequestCommandSet nextRequestCommand);

    void OnFinishRequestCommand();
}
