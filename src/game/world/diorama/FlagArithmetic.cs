using System.Numerics;

namespace Lamplight.Game;

/// <summary>
/// The arithmetic of number conditions, shared by event branches and start states: a right side made of a second
/// flag and a constant, compared with the stored flag. Operators and comparisons are read by their stored values.
/// </summary>
internal static class FlagArithmetic
{
    private const int Add = 0;
    private const int Divide = 1;
    private const int Multiply = 2;
    private const int Subtract = 3;

    private const int Equal = 0;
    private const int Less = 1;
    private const int LessOrEqual = 2;
    private const int Greater = 3;
    private const int GreaterOrEqual = 4;
    private const int NotEqual = 255;

    /// <summary>Ints wrap; a division by 0 gives 0, and the smallest int by -1 wraps to itself.</summary>
    public static int Combine(int right, int oper, int value) => oper switch
    {
        Add => unchecked(right + value),
        Divide => value == 0 ? 0 : value == -1 ? unchecked(-right) : right / value,
        Multiply => unchecked(right * value),
        Subtract => unchecked(right - value),
        _ => right,
    };

    public static float Combine(float right, int oper, float value) => oper switch
    {
        Add => right + value,
        Divide => right / value,
        Multiply => right * value,
        Subtract => right - value,
        _ => right,
    };

    /// <summary>IEEE rules for floats: a NaN side fails every comparison but NOT_EQUAL; unknown comparisons fail.</summary>
    public static bool Compare<T>(T left, T right, int conditions) where T : INumber<T> => conditions switch
    {
        Equal => left == right,
        Less => left < right,
        LessOrEqual => left <= right,
        Greater => left > right,
        GreaterOrEqual => left >= right,
        NotEqual => left != right,
        _ => false,
    };
}
