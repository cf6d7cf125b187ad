namespace Lamplight.Game;

/// <summary>A tutorial step that expects an int request in a relation to a threshold.</summary>
public class IntCommandSet : ThresholdCommandSet<int>
{
    public int intValue;

    public IntCommandSet(InputRequestID requestID, int value, CONDITIONS condition)
        : base(requestID, value, condition) => intValue = value;

    protected override int Threshold => intValue;
}
