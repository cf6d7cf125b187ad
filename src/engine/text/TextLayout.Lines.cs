/*
 * Turns source text into placed characters and lines. Run drives the stages in a fixed order:
 * parsing fills the character buffer, characters get their advances, lines are cut from those
 * advances, and Place sets pages and positions. The stages hand results on through the layout's
 * fields, so each relies on the ones before it. Both buffers are reused and only grow, so
 * characterCount and lineCount, not the array lengths, bound the valid entries.
 */
namespace Lamplight.Engine;

public sealed partial class TextLayout
{
    // Room that floating-point sums may lack before a line counts as overflowing.
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// With keepParsedText false, as Measure asks, the plain text is still gathered in the builder
    /// but no string is made of it.
    /// </summary>
    private void Run(ReadOnlySpan<char> source, bool keepParsedText)
    {
        var f = UsedFont;
        var s = UsedSize;
        var scale = s / f.Size;
        characterCount = TextMarkup.Parse(source, f, ref characters, parsed);
        parsedText = keepParsedText ? parsed.ToString() : "";
        SetAdvances(f, s, scale);
        BreakLines(wrap && box.X > 0f ? box.X : float.PositiveInfinity);
        lineHeight = f.LineHeight * scale;
        Place(f, scale);
    }

    private void SetAdvances(FontAsset f, float s, float scale)
    {
        var pixel = f.Rendering == FontRendering.Pixel;
        for (var i = 0; i < characterCount; i++)
        {
            ref var c = ref characters[i];
            // Pictures and line breaks are told apart first because parsing gives them no glyph to
            // take an advance from.
            if (c.Icon is { } icon)
            {
                var rect = icon.Rect;
                var advance = rect.Height > 0f ? s * rect.Width / rect.Height : 0f;
                // Rounds to whole font pixels: 18.67 units at a scale of 2 are 9.33 font pixels,
                // so 9, which gives 18.
                c.Advance = pixel ? MathF.Round(advance / scale) * scale : advance;
            }
            else if (c.CodePoint == '\n')
            {
                c.Advance = 0f;
            }
            else
            {
                c.Advance = c.Glyph.Advance * scale + (LineBreaks.IsSpace(c.CodePoint) ? wordSpacing : 0f);
            }
        }
    }

    private void BreakLines(float limit)
    {
        lineCount = 0;
        var start = 0;
        while (start < characterCount)
        {
            var end = LineEnd(start, limit);
            AddLine(start, end);
            // LineEnd never returns less than start, so the loop moves on each time. A line break
            // that ends the text opens no empty line after it.
            start = end + 1;
        }
    }

    /// <summary>The last character of the line that starts at <paramref name="start"/>.</summary>
    private int LineEnd(int start, float limit)
    {
        var x = 0f;
        var lastBreak = -1;
        for (var i = start; i < characterCount; i++)
        {
            var c = characters[i].CodePoint;
            if (c == '\n')
                return i;
            // lastBreak is the character that would begin the next line, not the one that ends
            // this one.
            if (i > start && LineBreaks.Between(characters[i - 1].CodePoint, c, i >= 2 ? characters[i - 2].CodePoint : -1))
                lastBreak = i;
            var advance = characters[i].Advance;
            // Spaces are exempt and hang past the limit. With a limit of 10 and advances of 4, "ab
            // cd" reaches 12 after the space and overflows at c; with a break allowed there, the
            // line ends at index 2, the space.
            if (!LineBreaks.IsSpace(c) && i > start && x + advance > limit + Tolerance)
            {
                if (lastBreak > start)
                    return lastBreak - 1;
                // A word wider than the box breaks where it overflows, keeping a closing mark with the character before it.
                return LineBreaks.CannotStartLine(c) && i - 1 > start ? i - 2 : i - 1;
            }
            x += advance;
        }
        return characterCount - 1;
    }

    private void AddLine(int first, int last)
    {
        var width = 0f;
        var x = 0f;
        for (var i = first; i <= last; i++)
        {
            x += characters[i].Advance;
            var c = characters[i].CodePoint;
            // Width stops at the last character that is no space, so hanging spaces do not shift
            // centred or right-aligned lines.
            if (!LineBreaks.IsSpace(c) && c != '\n')
                width = x;
        }
        if (lineCount == lines.Length)
            Array.Resize(ref lines, Math.Max(8, lines.Length * 2));
        lines[lineCount++] = new TextLine(first, last, 0, width, 0f);
    }

    /// <summary>Puts the lines on pages and every character in its place, aligned in the box.</summary>
    private void Place(FontAsset f, float scale)
    {
        var step = lineHeight + lineSpacing;
        var widest = 0f;
        for (var i = 0; i < lineCount; i++)
            widest = MathF.Max(widest, lines[i].Width);
        preferredSize = new Vector2(widest, lineCount > 0 ? lineCount * step - lineSpacing : 0f);
        var width = box.X > 0f ? box.X : preferredSize.X;
        var height = box.Y > 0f ? box.Y : preferredSize.Y;
        // A page of n lines needs n * step - lineSpacing, as no spacing follows the last. A box 50
        // high with lines of 10 and spacing 2 gives 52 / 12, so 4 lines.
        linesPerPage = overflow == TextOverflow.Pages && box.Y > 0f
            ? Math.Max(1, (int)MathF.Floor((box.Y + lineSpacing + Tolerance) / step))
            : Math.Max(1, lineCount);

        // Pixel fonts stay on their own pixel grid, so a centred line never falls between two of its pixels.
        var grid = f.Rendering == FontRendering.Pixel ? scale : 0f;
        var ascent = f.Ascender * scale;
        // Splits the room left over evenly above and below: a line height of 12, ascent 8 and
        // descent 2 put the baseline 1 + 8 = 9 below the top.
        var baselineBelowTop = Snap((lineHeight - ascent - f.Descender * scale) * 0.5f + ascent, grid);
        for (var i = 0; i < lineCount; i++)
        {
            var page = i / linesPerPage;
            var row = i - page * linesPerPage;
            var rows = Math.Min(linesPerPage, lineCount - page * linesPerPage);
            // Counts the page's own rows, so a shorter last page is aligned by itself. It is
            // negative when the lines are taller than the box.
            var free = height - (rows * step - lineSpacing);
            var top = Snap(verticalAlignment switch
            {
                TextVerticalAlignment.Middle => free * 0.5f,
                TextVerticalAlignment.Bottom => free,
                _ => 0f,
            }, grid);
            // Heights are measured upward from the box's bottom, so later rows get smaller values.
            var baseline = height - top - row * step - baselineBelowTop;
            var line = lines[i];
            var x = Snap(alignment switch
            {
                TextAlignment.Center => (width - line.Width) * 0.5f,
                TextAlignment.Right => width - line.Width,
                _ => 0f,
            }, grid);
            for (var c = line.FirstCharacter; c <= line.LastCharacter; c++)
            {
                ref var character = ref characters[c];
                character.Line = i;
                character.Page = page;
                character.Position = new Vector2(x, baseline);
                x += character.Advance;
            }
            lines[i] = line with { Page = page, Baseline = baseline };
        }
    }

    /// <summary>
    /// Rounds down to a multiple of the grid; a grid of 0 leaves the value alone. The tolerance
    /// keeps a quotient such as 2.9999 at 3 instead of dropping it to 2.
    /// </summary>
    private static float Snap(float value, float grid) => grid > 0f ? MathF.Floor(value / grid + Tolerance) * grid : value;
}
