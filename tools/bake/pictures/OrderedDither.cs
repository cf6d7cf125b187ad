namespace Lamplight.Bake;

/// <summary>
/// Maps a picture onto the palette with an 8 by 8 Bayer pattern. Each colour becomes a mix of the two nearby
/// palette colours that matches it best, and part-transparent pixels become a pattern of clear and solid ones,
/// so gradients keep their shape and no soft edge is left.
/// </summary>
internal static class OrderedDither
{
    private const int Size = 8;
    private const int Levels = Size * Size;

    // How much a mix of far-apart colours is disliked; without it gradients fill with noisy distant pairs.
    private const double FarPairCost = 0.03;

    private static readonly int[] Bayer = MakeBayer();

    public static void Apply(Picture picture, Palette palette)
    {
        var plans = new Dictionary<int, Mix>();
        var rgba = picture.Rgba;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var i = (y * picture.Width + x) * 4;

                // Clear pixels follow the pattern turned on its side, so that they do not fall only on the
                // cells where a colour mix shows its second colour.
                var opaque = rgba[i + 3] * Levels > Threshold(y, x) * 255;
                if (!opaque)
                {
                    rgba[i] = rgba[i + 1] = rgba[i + 2] = rgba[i + 3] = 0;
                    continue;
                }
                var key = (rgba[i] << 16) | (rgba[i + 1] << 8) | rgba[i + 2];
                if (!plans.TryGetValue(key, out var mix))
                    plans.Add(key, mix = BestMix(Oklab.FromSrgb(rgba[i], rgba[i + 1], rgba[i + 2]), palette.Colors));
                picture.Set(x, y, mix.Share > Threshold(x, y) ? mix.Second : mix.First);
            }
        }
    }

    /// <summary>The pattern's level at a pixel, 0 to 63: a share of k in 64 covers exactly k cells.</summary>
    private static int Threshold(int x, int y) => Bayer[(y % Size) * Size + x % Size];

    private static Mix BestMix(Oklab target, IReadOnlyList<PaletteColor> colors)
    {
        var best = new Mix(colors[0], colors[0], 0);
        var bestError = double.MaxValue;
        for (var i = 0; i < colors.Count; i++)
        {
            for (var j = i; j < colors.Count; j++)
            {
                var (first, second) = (colors[i].Lab, colors[j].Lab);
                var share = ShareAlong(first, second, target);
                var t = share / (double)Levels;
                var error = Oklab.DistanceSquared(target, Oklab.Lerp(first, second, t))
                    + Oklab.DistanceSquared(first, second) * FarPairCost * (Math.Abs(t - 0.5) + 0.5);
                if (error < bestError)
                {
                    bestError = error;
                    best = new Mix(colors[i], colors[j], share);
                }
            }
        }
        return best;
    }

    /// <summary>How many of the pattern's 64 cells take the second colour to come nearest the target.</summary>
    private static int ShareAlong(Oklab first, Oklab second, Oklab target)
    {
        double dl = second.L - first.L, da = second.A - first.A, db = second.B - first.B;
        var length = dl * dl + da * da + db * db;
        if (length == 0)
            return 0;
        var t = ((target.L - first.L) * dl + (target.A - first.A) * da + (target.B - first.B) * db) / length;
        return (int)Math.Round(Math.Clamp(t, 0, 1) * Levels);
    }

    private static int[] MakeBayer()
    {
        var matrix = new int[Levels];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                int value = 0, xs = x, ys = x ^ y;
                for (var bit = 0; bit < 3; bit++)
                {
                    value = (value << 2) | ((ys & 1) << 1) | (xs & 1);
                    xs >>= 1;
                    ys >>= 1;
                }
                matrix[y * Size + x] = value;
            }
        }
        return matrix;
    }

    private readonly record struct Mix(PaletteColor First, PaletteColor Second, int Share);
}
