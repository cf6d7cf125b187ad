namespace Lamplight.Game;

/// <summary>One row of the talk log: one page of a text.</summary>
public sealed class LogCellData
{
    /// <summary>The text key.</summary>
    public string ID = "";

    /// <summary>The row's number over all rows.</summary>
    public int index;

    /// <summary>The page of the text, from 1.</summary>
    public int page = 1;

    public ILogSelectHandler? handler;
}
