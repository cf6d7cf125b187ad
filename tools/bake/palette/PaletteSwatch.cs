/*
 * Draws the parsed palette as a PNG, one row to a ramp and one 12-pixel square to a colour; the
 * source supplies only the output path.
 */
namespace Lamplight.Bake;

/// <summary>Bakes the palette into a swatch: a row of squares for each ramp, darkest on the left.</summary>
internal sealed class PaletteSwatch : SourceKind
{
    private const int Cell = 12;

    public override bool Accepts(string path) => path == Palette.SourcePath;

    public override IReadOnlyList<BakedFile> Bake(BakeSource source, Palette palette)
    {
        var columns = 0;
        foreach (var ramp in palette.Ramps)
            columns = Math.Max(columns, ramp.Colors.Count);
        // The longest ramp sets the width: ramps of 8 and 5 colours give 96 by 24, with the second
        // row's last 36 pixels left transparent.
        var picture = new Picture(columns * Cell, palette.Ramps.Count * Cell);
        for (var row = 0; row < palette.Ramps.Count; row++)
        {
            var colors = palette.Ramps[row].Colors;
            for (var column = 0; column < colors.Count; column++)
                picture.Fill(column * Cell, row * Cell, Cell, Cell, colors[column]);
        }
        return [new BakedFile(source.OutputPath(".png"), picture.EncodePng())];
    }
}
