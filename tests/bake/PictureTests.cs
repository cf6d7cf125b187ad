/*
 * Bakes drawings and the palette to PNG and checks the decoded pixels. The first test asks that
 * soft input ends as opaque palette colours or nothing, the second that a gradient becomes a
 * rising mix of its two end colours, and the third that the palette's swatch is laid out in rows.
 * The expected colours come from the test folder's own palette, so they follow the sources rather
 * than being repeated here.
 */
using Lamplight.Bake;
using SkiaSharp;

namespace Lamplight.Tests.Bake;

public sealed class PictureTests
{
    [Fact]
    public void ADrawingOfGradientsAndSoftShapesBakesToPaletteColoursAndHardEdgesOnly()
    {
        using var content = new TempContent();
        content.Write("art/soft.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" width="64" height="32" shape-rendering="auto">
              <defs>
                <linearGradient id="g"><stop offset="0" stop-color="#000000"/><stop offset="1" stop-color="#ffe0a0"/></linearGradient>
                <radialGradient id="fog"><stop offset="0" stop-color="#4070b0"/><stop offset="1" stop-color="#4070b0" stop-opacity="0"/></radialGradient>
              </defs>
              <rect width="64" height="16" fill="url(#g)"/>
              <circle cx="16.3" cy="24.4" r="7.3" fill="#c06040"/>
              <circle cx="48" cy="24" r="8" fill="url(#fog)"/>
            </svg>
            """);
        content.BakeClean();
        // Alpha is left out of the set because it is checked by itself, and a clear pixel's colour
        // does not matter.
        var palette = content.Palette.Colors.Select(c => (c.R, c.G, c.B)).ToHashSet();
        var seen = new HashSet<(byte, byte, byte)>();
        var clear = 0;
        using var bitmap = Decode(content.Baked("art/soft.png"));
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                var pixel = bitmap.GetPixel(x, y);
                // Smoothed circle edges and the fading fog would both give values in between if
                // they were kept.
                Assert.True(pixel.Alpha is 0 or 255, $"pixel {x},{y} is part transparent");
                if (pixel.Alpha == 0)
                {
                    clear++;
                    continue;
                }
                Assert.True(palette.Contains((pixel.Red, pixel.Green, pixel.Blue)), $"pixel {x},{y} is {pixel}, not in the palette");
                seen.Add((pixel.Red, pixel.Green, pixel.Blue));
            }
        }
        Assert.True(seen.Count >= 5, "the gradient should pass through several palette colours");
        // The rectangle fills the upper 16 rows, so only the lower 64 x 16 = 1024 pixels can be
        // clear. At least one of them must be, and the circles must cover at least one.
        Assert.InRange(clear, 1, 64 * 16 - 1);
    }

    [Fact]
    public void AGradientBetweenTwoColoursTakesMoreOfTheSecondStepByStep()
    {
        using var content = new TempContent();
        content.Write("art/ramp.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" width="128" height="8">
              <defs><linearGradient id="g"><stop offset="0" stop-color="$sky1"/><stop offset="1" stop-color="$sky2"/></linearGradient></defs>
              <rect width="128" height="8" fill="url(#g)"/>
            </svg>
            """);
        content.BakeClean();
        var second = content.Palette.Find("sky2", "", 0);
        using var bitmap = Decode(content.Baked("art/ramp.png"));

        // The picture is cut into 128 / 8 = 16 blocks of 8 x 8, and each share is how many of a
        // block's 64 pixels have the second colour. Single pixels would say little, as the two
        // colours are mixed by pattern.
        var shares = new List<int>();
        for (var block = 0; block < bitmap.Width / 8; block++)
        {
            var count = 0;
            for (var y = 0; y < 8; y++)
            {
                for (var x = block * 8; x < block * 8 + 8; x++)
                    count += bitmap.GetPixel(x, y) == new SKColor(second.R, second.G, second.B) ? 1 : 0;
            }
            shares.Add(count);
        }
        // The ends must be pure: no pixel of the second colour in the first block, and all 64 in
        // the last.
        Assert.Equal(0, shares[0]);
        Assert.Equal(64, shares[^1]);
        for (var i = 1; i < shares.Count; i++)
            Assert.True(shares[i] >= shares[i - 1], $"the share falls from {shares[i - 1]} to {shares[i]} at block {i}");
        // A hard cut between the colours would also never fall, but it gives at most three shares:
        // 0, 64 and one for the block it crosses.
        Assert.True(shares.Distinct().Count() >= 10, "the mix should step through many shares, not jump");
    }

    [Fact]
    public void TheSwatchShowsEachRampAsARow()
    {
        using var content = new TempContent();
        content.BakeClean();
        var palette = content.Palette;
        using var bitmap = Decode(content.Baked("art/palette.png"));
        // The swatch has one row for each ramp, so its height divided by the number of ramps is
        // the side of a square cell.
        var cell = bitmap.Height / palette.Ramps.Count;
        for (var row = 0; row < palette.Ramps.Count; row++)
        {
            var colors = palette.Ramps[row].Colors;
            for (var column = 0; column < colors.Count; column++)
            {
                var c = colors[column];
                // The middle of the cell is sampled, away from its borders. With cells of 8,
                // column 1 of row 2 is read at (12, 20).
                Assert.Equal(new SKColor(c.R, c.G, c.B), bitmap.GetPixel(column * cell + cell / 2, row * cell + cell / 2));
            }
        }
    }

    /// <summary>
    /// SheetTests uses this too. The caller owns the bitmap and must dispose it.
    /// </summary>
    internal static SKBitmap Decode(byte[] png) => SKBitmap.Decode(png);
}
