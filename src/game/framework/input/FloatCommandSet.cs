namespace Lamplight.Game;

/// <summary>A tutorial step that expects a float request past a threshold, such as a stick pushed far enough.</summary>
public class FloatCommandSet : ThresholdCommandSet<float>
{
    public float floatValue;

    public FloatCommandSet(InputRequestID requestID, float value, CONDITIONS condition)
        : base(requestID, value, condition) => floatValue = value;

    protected override float Threshold => floatValue;
}
