/*
 * Lays the frames of a parsed grid out in equal cells, left to right and then down, and returns a
 * PNG with the YAML that locates them. Bake works out the cells, has Draw copy the pixels and
 * records where each frame went. Describe then writes those same places, so picture and text agree
 * as long as places keeps the order of the frames.
 */
using System.Globalization;
using System.Text;

namespace Lamplight.Bake;

/// <summary>
/// Bakes a palette-indexed grid into a sprite sheet: the frames in rows with a clear pixel around each, and a
/// YAML description of their rectangles, pivots and animations.
/// </summary>
internal sealed class GridSheet : SourceKind
{
    private const int Gutter = 1;
    private const int MaxSheetWidth = 1024;

    public override bool Accepts(string path) => path.EndsWith(".grid", StringComparison.Ordinal);

    public override IReadOnlyList<BakedFile> Bake(BakeSource source, Palette palette)
    {
        var grid = GridParser.Parse(source, palette);
        // One gutter leads and each column adds a frame and a gutter: 16-pixel frames give 1023 /
        // 17 = 60 columns and a sheet 1021 wide. A frame too wide for the limit still gets one
        // column, so the sheet can exceed it. The parser's refusal of an empty grid keeps the
        // clamp's upper bound at 1 or more.
        var columns = Math.Clamp((MaxSheetWidth - Gutter) / (grid.Width + Gutter), 1, grid.Frames.Count);
        // Division rounded up: 7 frames in 3 columns need 3 rows.
        var rows = (grid.Frames.Count + columns - 1) / columns;
        var picture = new Picture(Gutter + columns * (grid.Width + Gutter), Gutter + rows * (grid.Height + Gutter));
        var places = new List<(int X, int Y)>();
        for (var i = 0; i < grid.Frames.Count; i++)
        {
            // With 3 columns of 16 by 16 frames, frame 4 is in column 1 of row 1, at (18, 18).
            var place = (X: Gutter + i % columns * (grid.Width + Gutter), Y: Gutter + i / columns * (grid.Height + Gutter));
            Draw(picture, grid.Frames[i], place.X, place.Y);
            places.Add(place);
        }
        var image = source.OutputPath(".png");
        return
        [
            new BakedFile(image, picture.EncodePng()),
            new BakedFile(source.OutputPath(".sheet.yaml"), Describe(grid, places, Path.GetFileName(image))),
        ];
    }

    private static void Draw(Picture picture, GridFrame frame, int left, int top)
    {
        for (var y = 0; y < frame.Height; y++)
        {
            for (var x = 0; x < frame.Width; x++)
            {
                // A null pixel is skipped, so the picture keeps what it had there.
                if (frame.Pixels[y * frame.Width + x] is { } color)
                    picture.Set(left + x, top + y, color);
            }
        }
    }

    private static byte[] Describe(Grid grid, List<(int X, int Y)> places, string image)
    {
        var text = new StringBuilder();
        text.Append("# Rectangles are in the picture's pixels from its top left; pivots from the frame's top left.\n");
        text.Append("kind: sheet\n");
        text.Append(CultureInfo.InvariantCulture, $"image: {image}\n");
        text.Append("frames:\n");
        for (var i = 0; i < grid.Frames.Count; i++)
        {
            text.Append(CultureInfo.InvariantCulture,
                $"  {grid.Frames[i].Name}: {{x: {places[i].X}, y: {places[i].Y}, w: {grid.Width}, h: {grid.Height}, ");
            text.Append(CultureInfo.InvariantCulture, $"pivotX: {grid.PivotX}, pivotY: {grid.PivotY}}}\n");
        }
        if (grid.Animations.Count > 0)
            text.Append("animations:\n");
        foreach (var animation in grid.Animations)
        {
            text.Append(CultureInfo.InvariantCulture, $"  {animation.Name}:\n");
            text.Append(CultureInfo.InvariantCulture, $"    loop: {(animation.Loops ? "true" : "false")}\n");
            // This list and the seconds below run in parallel: entry n of both comes from step n.
            text.Append("    frames: [").AppendJoin(", ", animation.Steps.Select(s => s.Frame)).Append("]\n");
            // The invariant culture matters here, as a decimal comma would split one time into two
            // list entries.
            text.Append("    seconds: [")
                .AppendJoin(", ", animation.Steps.Select(s => s.Seconds.ToString("R", CultureInfo.InvariantCulture)))
                .Append("]\n");
        }
        return Encoding.UTF8.GetBytes(text.ToString());
    }
}
