using SkiaSharp;

namespace Lamplight.Engine;

/// <summary>
/// Draws single glyphs into a scratch coverage bitmap with SkiaSharp, from their outlines and without hinting:
/// with hard edges for pixel fonts, so a face drawn at its own size gives exactly its pixels, and with
/// anti-aliased coverage for smooth ones.
/// </summary>
internal static class GlyphRasterizer
{
    private static SKBitmap? scratch;
    private static SKCanvas? canvas;
    private static readonly SKPaint hard = new() { Color = SKColors.White, IsAntialias = false, Style = SKPaintStyle.Fill };
    private static readonly SKPaint soft = new() { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Fill };

    /// <summary>
    /// Draws the glyph at the pixel size; the coverage comes back one byte a pixel, rows from the top, with the
    /// picture's size and where it sits against the pen. An empty glyph gives nothing.
    /// </summary>
    public static ReadOnlySpan<byte> Draw(SKFont font, ushort glyph, bool smooth, out int left, out int top,
        out int width, out int height, out int rowBytes)
    {
        left = top = width = height = rowBytes = 0;
        using var path = font.GetGlyphPath(glyph);
        if (path is null || path.IsEmpty)
            return [];
        var bounds = path.Bounds;
        left = (int)MathF.Floor(bounds.Left);
        var down = (int)MathF.Floor(bounds.Top);
        width = (int)MathF.Ceiling(bounds.Right) - left;
        height = (int)MathF.Ceiling(bounds.Bottom) - down;
        top = -down;
        if (width <= 0 || height <= 0)
            return [];

        var bitmap = Scratch(width, height);
        canvas!.Clear(SKColors.Transparent);
        canvas.SetMatrix(SKMatrix.CreateTranslation(-left, -down));
        canvas.DrawPath(path, smooth ? soft : hard);
        rowBytes = bitmap.RowBytes;
        return bitmap.GetPixelSpan();
    }

    private static SKBitmap Scratch(int width, int height)
    {
        if (scratch is null || scratch.Width < width || scratch.Height < height)
        {
            var size = Math.Max(scratch?.Width ?? 0, Math.Max(width, height));
            canvas?.Dispose();
            scratch?.Dispose();
            scratch = new SKBitmap(new SKImageInfo(size, size, SKColorType.Alpha8, SKAlphaType.Premul));
            canvas = new SKCanvas(scratch);
        }
        return scratch;
    }
}
