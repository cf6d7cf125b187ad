namespace Lamplight.Game;

/// <summary>
/// Where a list menu's cell stands for its position in the view, 0.5 being the centre, and whether it is the
/// centred one, which is the menu's selection.
/// </summary>
public static class ListCellPlacement
{
    public const float Centre = 0.5f;

    /// <summary>How near the centre a cell must be to count as centred.</summary>
    public const float CentreWindow = 0.02f;

    private const float RowHeight = -48f;
    private const float Magnification = 10f;

    /// <summary>How far apart, in units, two cells stand for one whole position between them.</summary>
    public const float RowSpan = -RowHeight * Magnification;

    /// <summary>Moves the cell to its height for the position, in whole units; gives whether it is centred.</summary>
    public static bool Place(Component cell, float position)
    {
        var local = cell.Transform.LocalPosition;
        var d = position - Centre;
        var y = d * RowHeight;
        y *= Magnification;
        cell.Transform.LocalPosition = local with { Y = MathF.Round(y, MidpointRounding.ToEven) };
        return cell.IsActiveAndEnabled && MathF.Abs(d) < CentreWindow;
    }
}
