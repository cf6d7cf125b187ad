namespace Lamplight.Game;

/// <summary>The row a list menu's step asks for from the selected row; no step wraps around.</summary>
public static class ListSteps
{
    /// <summary>The row asked for by a step request, or -1 for a request that is no step.</summary>
    public static int Target(InputRequestID request, int selectIndex, int rows) => request switch
    {
        InputRequestID.DOWN => Math.Min(selectIndex + 1, rows - 1),
        InputRequestID.UP => Math.Max(selectIndex - 1, 0),
        InputRequestID.TOP => 0,
        InputRequestID.BOTTOM => rows - 1,
        _ => -1,
    };
}
