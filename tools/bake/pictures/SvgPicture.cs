using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Lamplight.Bake;

/// <summary>
/// Bakes an SVG drawing at one unit to the pixel with hard edges, then maps it onto the palette with ordered
/// dithering. Colours may be written as palette names, "$amber4", as well as in hex.
/// </summary>
internal sealed partial class SvgPicture : SourceKind
{
    private const string CrispEdges = " shape-rendering=\"crispEdges\"";

    // As large as the game reads a picture; a slip of the keyboard in a width would otherwise take the build's memory.
    private const int LargestSide = 16384;

    public override bool Accepts(string path) => path.EndsWith(".svg", StringComparison.Ordinal);

    public override IReadOnlyList<BakedFile> Bake(BakeSource source, Palette palette)
    {
        var picture = Rasterise(source, WithPaletteColors(source, palette));
        OrderedDither.Apply(picture, palette);
        return [new BakedFile(source.OutputPath(".png"), picture.EncodePng())];
    }

    private static string WithPaletteColors(BakeSource source, Palette palette) =>
        PaletteName().Replace(source.Text, match =>
        {
            var line = 1 + source.Text.AsSpan(0, match.Index).Count('\n');
            return palette.Find(match.Groups[1].Value, source.Path, line).Hex;
        });

    private static Picture Rasterise(BakeSource source, string svgText)
    {
        if (!svgText.Contains("shape-rendering", StringComparison.Ordinal))
            svgText = RootElement().Replace(svgText, "$0" + CrispEdges, 1);
        using var svg = new SKSvg();
        using var drawing = svg.FromSvg(svgText)
            ?? throw new BakeError(source.Path, 0, "the drawing could not be read as SVG");
        var bounds = drawing.CullRect;
        var width = (int)Math.Round(bounds.Width);
        var height = (int)Math.Round(bounds.Height);
        if (width <= 0 || height <= 0)
            throw new BakeError(source.Path, 0, "the drawing needs a width and height on its svg element");
        if (width > LargestSide || height > LargestSide)
            throw new BakeError(source.Path, 0, $"the drawing is {width} x {height}; the game reads pictures of at most {LargestSide} on a side");

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var surface = SKSurface.Create(info.WithAlphaType(SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawPicture(drawing);
        using var image = surface.Snapshot();
        using var straight = new SKBitmap(info);
        image.ReadPixels(straight.PeekPixels());
        var picture = new Picture(width, height);
        straight.GetPixelSpan().CopyTo(picture.Rgba);
        return picture;
    }

    [GeneratedRegex(@"\$([a-z]+[0-9]+)")]
    private static partial Regex PaletteName();

    [GeneratedRegex(@"<svg\b")]
    private static partial Regex RootElement();
}
