/*
 * Turns a vertex's distance along the direction into a blend of the two edge colours of its band.
 * The base class's ModifyMesh calls Recolor for each vertex, which fetches the cached edge
 * colours, finds the band with getIndex and interpolates inside it. No vertices are added, so a
 * graphic with only four corners gets at most four colours, wherever the bands fall.
 */
namespace Dunmar.DunmarUtils;

/// <summary>Lays fully saturated hue bands across a UI graphic along a direction, replacing its colours.</summary>
public sealed class RainbowUIEffect : DirectionalMeshEffect
{
    public float startHue;
    /// <summary>
    /// The number of bands, at least 1 because edge positions and hues are divided by it.
    /// </summary>
    public int dividingLength = 6;
    public ByteColor[]? _colors;

    private float builtHue;

    /// <summary>The colours at the band edges, rebuilt when the hue or the number of bands changed.</summary>
    public ByteColor[] colors
    {
        get
        {
            if (_colors is null || _colors.Length != dividingLength + 1 || builtHue != startHue)
            {
                _colors = BuildColors();
                builtHue = startHue;
            }
            return _colors;
        }
    }

    protected override ByteColor Recolor(ByteColor own, float distance, float extent)
    {
        var bands = colors;
        var n = dividingLength;
        var k = getIndex(distance, extent, n);
        // With extent 120, six bands and distance 50, k is 2, the band runs from 40 to 60 and the
        // blend is 0.5.
        var low = extent * k / n;
        var high = extent * (k + 1) / n;
        return ByteColor.Lerp(bands[k], bands[k + 1], (distance - low) / (high - low));
    }

    private static int getIndex(float d, float extent, int n)
    {
        for (var k = 0; k < n; k++)
        {
            if (d <= extent * (k + 1) / n)
                return k;
        }
        Log.Error(string.Format("Error: dot: {0}", d));
        return 0;
    }

    private ByteColor[] BuildColors()
    {
        var n = dividingLength;
        var result = new ByteColor[n + 1];
        // Keeps only the fraction of a turn: -0.25 becomes 0.75.
        var start = startHue - MathF.Floor(startHue);
        for (var i = 0; i <= n; i++)
        {
            var hue = start + (float)i / n;
            if (hue > 1f)
                hue -= 1f;
            result[i] = FromHue(hue);
        }
        return result;
    }

    /// <summary>A hue at full saturation and value, opaque.</summary>
    private static ByteColor FromHue(float hue)
    {
        var h = hue * 6f;
        // Hue 1 gives 6, which the remainder brings back to sector 0, red. Hue 0.25 gives 1.5, so
        // sector 1 and (127, 255, 0).
        var sector = (int)MathF.Floor(h) % 6;
        var f = h - MathF.Floor(h);
        byte full = 255, rising = (byte)(f * 255f), falling = (byte)((1f - f) * 255f);
        return sector switch
        {
            0 => new ByteColor(full, rising, 0),
            1 => new ByteColor(falling, full, 0),
            2 => new ByteColor(0, full, rising),
            3 => new ByteColor(0, falling, full),
            4 => new ByteColor(rising, 0, full),
            _ => new ByteColor(full, 0, falling),
        };
    }
}
