/*
 * Checks Deflate in both directions, against the platform's own DeflateStream, at its size limits
 * and on broken input. Inflate has two forms: one fills the caller's buffer and returns the byte
 * count, the other returns an array and takes a maxLength.
 */
using System.IO.Compression;

namespace Lamplight.Tests.Storage;

public sealed class DeflateTests
{
    /// <summary>
    /// 14,745,600 bytes, which puts the one-hundredth bound below at 147,456.
    /// </summary>
    private const int AtlasBytes = 2560 * 1440 * 4;

    [Fact]
    public void A_blank_atlas_deflates_to_a_small_fraction_and_inflates_into_its_buffer_exactly()
    {
        var atlas = new byte[AtlasBytes];
        atlas[12345] = 200;
        atlas[^1] = 7;

        var deflated = Deflate.Compress(atlas);
        var buffer = new byte[AtlasBytes];

        Assert.True(deflated.Length < AtlasBytes / 100, $"{deflated.Length} bytes");
        Assert.Equal(AtlasBytes, Deflate.Inflate(deflated, buffer));
        Assert.Equal(atlas, buffer);
    }

    [Fact]
    public void The_stream_is_raw_deflate_that_any_inflater_reads()
    {
        var text = "Hal searched the lamp"u8.ToArray();
        using var inflater = new DeflateStream(new MemoryStream(Deflate.Compress(text)), CompressionMode.Decompress);
        var read = new MemoryStream();
        inflater.CopyTo(read);
        Assert.Equal(text, read.ToArray());
        Assert.Equal(text, Deflate.Inflate(Deflate.Compress(text), maxLength: text.Length));
    }

    [Fact]
    public void Data_that_inflates_past_its_limit_is_refused()
    {
        var deflated = Deflate.Compress(new byte[1000]);

        // The limit is inclusive: 1000 bytes are refused at 999 but fit a buffer of exactly 1000.
        Assert.Throws<InvalidDataException>(() => Deflate.Inflate(deflated, maxLength: 999));
        Assert.Throws<InvalidDataException>(() => Deflate.Inflate(deflated, new byte[999]));
        Assert.Equal(1000, Deflate.Inflate(deflated, new byte[1000]));
    }

    [Fact]
    public void A_damaged_stream_is_refused_and_a_cut_off_one_comes_up_short()
    {
        var deflated = Deflate.Compress(System.Text.Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("memory of the bridge ", 50))));
        var damaged = (byte[])deflated.Clone();
        // Deflate reads a byte from its low bits: 0xFF announces block type 3, which the format
        // reserves, so decoding cannot begin.
        damaged[0] = 0xFF;

        Assert.Throws<InvalidDataException>(() => Deflate.Inflate(damaged, maxLength: 4096));
        // The whole text is 21 × 50 = 1050 bytes. A truncated stream does not throw here, so the
        // smaller count is what tells the caller.
        Assert.True(Deflate.Inflate(deflated[..(deflated.Length / 2)], new byte[4096]) < 1050);
    }
}
