namespace Lamplight.Game;

/// <summary>A tutorial step done by any of several requests, such as a push of the stick either way.</summary>
public class MultiPassCommandSet : RequestCommandSet
{
    public List<RequestCommandSet> commandSets;

    public MultiPassCommandSet(RequestCommandSet[] requestCommandSet) : base(default(InputRequestID)) =>
        commandSets = [.. requestCommandSet];

    public override bool isPassing(InputRequestID inputID, object? inputvalue)
    {
        foreach (var command in commandSets)
        {
            if (command.isPassing(inputID, inputvalue))
                return true;
        }
        return false;
    }

    public override bool isPassingAxis(InputRequestID inputID, float inputvalue)
    {
        foreach (var command in commandSets)
        {
            if (command.isPassingAxis(inputID, inputvalue))
                return true;
        }
        return false;
    }
}
