namespace Lamplight.Bake;

/// <summary>
/// A colour in a perceptual space where straight lines and distances match what the eye sees, so dithering
/// mixes colours as they will look.
/// </summary>
internal readonly record struct Oklab(double L, double A, double B)
{
    public static Oklab FromSrgb(byte r, byte g, byte b)
    {
        double lr = ToLinear(r), lg = ToLinear(g), lb = ToLinear(b);
        var l = Math.Cbrt(0.4122214708 * lr + 0.5363325363 * lg + 0.0514459929 * lb);
        var m = Math.Cbrt(0.2119034982 * lr + 0.6806995451 * lg + 0.1073969566 * lb);
        var s = Math.Cbrt(0.0883024619 * lr + 0.2817188376 * lg + 0.6299787005 * lb);
        return new Oklab(
            0.2104542553 * l + 0.7936177850 * m - 0.0040720468 * s,
            1.9779984951 * l - 2.4285922050 * m + 0.4505937099 * s,
            0.0259040371 * l + 0.7827717662 * m - 0.8086757660 * s);
    }

    public static Oklab Lerp(Oklab a, Oklab b, double t) =>
        new(a.L + (b.L - a.L) * t, a.A + (b.A - a.A) * t, a.B + (b.B - a.B) * t);

    public static double DistanceSquared(Oklab a, Oklab b)
    {
        double dl = a.L - b.L, da = a.A - b.A, db = a.B - b.B;
        return dl * dl + da * da + db * db;
    }

    private static double ToLinear(byte channel)
    {
        var c = channel / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }
}
