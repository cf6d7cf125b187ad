using System.Numerics;
using System.Runtime.CompilerServices;

namespace Lamplight.Game;

/// <summary>A tutorial step that expects a number request whose value stands in a relation to a threshold.</summary>
public abstract class ThresholdCommandSet<T> : RequestCommandSet where T : struct, INumber<T>
{
    public enum CONDITIONS
    {
        EQUAL = 0,
        LESS = 1,
        LESS_OR_EQUAL = 2,
        GEATER = 3,
        GEATER_OR_EQUAL = 4,
        NOT_EQUAL = 255,
        ALL = 256,
    }

    public CONDITIONS condition;

    protected ThresholdCommandSet(InputRequestID requestID, T threshold, CONDITIONS condition)
        : base(requestID, threshold) => this.condition = condition;

    protected abstract T Threshold { get; }

    // A value of another kind, an int for a float step, never passes.
    public override bool isPassing(InputRequestID inputID, object? inputvalue) =>
        inputvalue is T v && inputID == key && Holds(v, Threshold);

    public override bool isPassingAxis(InputRequestID inputID, float inputvalue) =>
        typeof(T) == typeof(float) && inputID == key && Holds(Unsafe.As<float, T>(ref inputvalue), Threshold);

    private bool Holds(T v, T threshold) => condition switch
    {
        CONDITIONS.EQUAL => v == threshold,
        CONDITIONS.LESS => v < threshold,
        CONDITIONS.LESS_OR_EQUAL => v <= threshold,
        CONDITIONS.GEATER => v > threshold,
        CONDITIONS.GEATER_OR_EQUAL => v >= threshold,
        CONDITIONS.NOT_EQUAL => v != threshold,
        CONDITIONS.ALL => true,
        _ => false,
    };
}
