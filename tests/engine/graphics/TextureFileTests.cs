/*
 * Checks how a Texture is read from a picture file, when it holds its pixels in memory and when it
 * sends them to a graphics device. The file tests write their own pictures into a temporary folder
 * that belongs to the test instance, then load them with Texture.FromFile. Host.Graphics is the
 * usual device, and a NullGraphicsDevice stands as a second one whose TextureCount can be read.
 * Bitmap rows count from the top and texture rows from the bottom, so row y in one is row height -
 * 1 - y in the other.
 */
using SkiaSharp;

namespace Lamplight.Tests;

public sealed class TextureFileTests : EngineTest, IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lamplight-textures").FullName;

    /// <summary>
    /// Disposal through the interface lands here instead of in the inherited method, so this has to
    /// call Dispose itself or the base clean-up would not run.
    /// </summary>
    void IDisposable.Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Dispose();
    }

    [Fact]
    public void A_png_is_read_with_its_top_row_last_and_its_alpha_straight()
    {
        var path = Path.Combine(folder, "corner.png");
        using (var bitmap = new SKBitmap(new SKImageInfo(3, 2, SKColorType.Rgba8888, SKAlphaType.Unpremul)))
        {
            bitmap.Erase(SKColors.Transparent);
            // The top left of the bitmap comes back as texture (0, 1), since 2 - 1 - 0 = 1, and
            // bitmap (2, 1) comes back as (2, 0).
            bitmap.SetPixel(0, 0, new SKColor(255, 0, 0));
            // At half alpha the blue must still read 255; premultiplied pixels would give about
            // 128.
            bitmap.SetPixel(2, 1, new SKColor(0, 0, 255, 128));
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(path, data.ToArray());
        }

        var texture = Texture.FromFile(path);

        Assert.Equal((3, 2, "corner", TextureFilter.Point), (texture.Width, texture.Height, texture.Name, texture.Filter));
        Assert.Equal(Color.FromBytes(255, 0, 0), texture.GetPixel(0, 1));
        Assert.Equal(Color.FromBytes(0, 0, 255, 128), texture.GetPixel(2, 0));
        Assert.Equal(Color.Clear, texture.GetPixel(1, 1));
    }

    [Fact]
    public void A_picture_from_a_file_lets_its_pixels_go_once_on_the_device_and_reads_them_again_when_asked()
    {
        var path = Path.Combine(folder, "corner.png");
        WritePng(path, 3, 2, (x, y) => x == 0 && y == 0 ? new SKColor(255, 0, 0) : SKColors.Transparent);
        var texture = Texture.FromFile(path);

        texture.Prepare(Host.Graphics);
        Assert.False(texture.HoldsPixels);
        Assert.Equal(Color.FromBytes(255, 0, 0), texture.GetPixel(0, 1));
        // The read above needed the pixels back from the file, and the next Prepare must let them
        // go again.
        texture.Prepare(Host.Graphics);
        Assert.False(texture.HoldsPixels);

        // Sent again after a release, or to another device, it is read again from its file.
        texture.Release();
        var other = new NullGraphicsDevice();
        Assert.NotEqual(0, texture.Prepare(other));
        Assert.Equal(1, other.TextureCount);

        // Once changed, it is no longer what its file holds, and keeps its pixels for good.
        texture.SetPixel(1, 1, Color.Black);
        texture.Prepare(other);
        // With the file gone, both pixels below can come only from memory: the changed one and one
        // that was left alone.
        File.Delete(path);
        Assert.True(texture.HoldsPixels);
        Assert.Equal((Color.Black, Color.FromBytes(255, 0, 0)), (texture.GetPixel(1, 1), texture.GetPixel(0, 1)));
    }

    [Fact]
    public void A_picture_whose_file_changed_after_its_pixels_were_let_go_goes_on_blank_and_says_so()
    {
        var path = Path.Combine(folder, "gone.png");
        WritePng(path, 2, 2, (_, _) => SKColors.White);
        var texture = Texture.FromFile(path);
        texture.Prepare(Host.Graphics);
        // The new file is a good picture, but 4 x 4 where the texture is 2 x 2, so it cannot
        // supply the pixels that were let go.
        WritePng(path, 4, 4, (_, _) => SKColors.White);

        // The error is expected before GetPixel, the call that raises it. No exception reaches the
        // caller, which gets a clear pixel instead.
        ExpectError("cannot be read again");
        Assert.Equal(Color.Clear, texture.GetPixel(1, 1));
    }

    private static void WritePng(string path, int width, int height, Func<int, int, SKColor> color)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                bitmap.SetPixel(x, y, color(x, y));
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    [Theory]
    [InlineData("missing.png", null, "There is no picture")]
    [InlineData("empty.png", new byte[0], "is not a picture")]
    [InlineData("text.png", new byte[] { 0x6E, 0x6F, 0x74, 0x20, 0x61, 0x20, 0x70, 0x6E, 0x67 }, "is not a picture")]
    public void A_missing_or_unreadable_picture_is_an_error_that_names_the_file(string file, byte[]? bytes, string reason)
    {
        var path = Path.Combine(folder, file);
        // A null leaves the file unwritten, which makes the missing case; an empty array still
        // writes a file, of zero bytes.
        if (bytes is not null)
            File.WriteAllBytes(path, bytes);

        var error = Assert.ThrowsAny<Exception>(() => Texture.FromFile(path));
        Assert.True(error is FileNotFoundException or InvalidDataException, error.GetType().Name);

        Assert.Contains(path, error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void A_picture_longer_than_a_device_takes_is_an_error_that_names_the_file_before_its_pixels_are_made()
    {
        var path = Path.Combine(folder, "strip.png");
        // One pixel too wide and one row high: the side breaks the limit while the picture stays
        // small.
        using (var bitmap = new SKBitmap(Texture.LargestSide + 1, 1))
        {
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(path, data.ToArray());
        }

        var error = Assert.Throws<InvalidDataException>(() => Texture.FromFile(path));

        Assert.Contains(path, error.Message);
        Assert.Contains($"{Texture.LargestSide + 1} x 1 pixels", error.Message);
    }

    [Fact]
    public void A_truncated_png_is_an_error_that_names_the_file()
    {
        var path = Path.Combine(folder, "cut.png");
        using (var bitmap = new SKBitmap(64, 64))
        {
            // The index runs row by row, so i = 130 is x = 2, y = 2.
            for (var i = 0; i < 64 * 64; i++)
                bitmap.SetPixel(i % 64, i / 64, new SKColor((byte)(i * 7), (byte)(i * 13), (byte)i));
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            var whole = data.ToArray();
            // Half of the encoded bytes are kept, so the file starts as a PNG does but stops
            // before its end.
            File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
        }

        var error = Assert.Throws<InvalidDataException>(() => Texture.FromFile(path));

        Assert.Contains(path, error.Message);
    }

    [Fact]
    public void Changed_pixels_reach_the_device_once_when_next_drawn_and_a_render_texture_keeps_none()
    {
        var texture = SpriteScene.Plain(Color.White, 2, 2);
        var handle = texture.Prepare(Host.Graphics);
        Assert.Equal(handle, texture.Prepare(Host.Graphics));
        texture.SetPixel(1, 1, Color.Black);
        Assert.Equal(Color.Black, texture.GetPixel(1, 1));
        // The same handle after a change means the device's texture is updated in place and not
        // replaced by a new one.
        Assert.Equal(handle, texture.Prepare(Host.Graphics));

        var other = new NullGraphicsDevice();
        Assert.NotEqual(0, texture.Prepare(other));
        Assert.Equal(1, other.TextureCount);
        texture.Release();
        Assert.Equal(0, other.TextureCount);

        var target = new RenderTexture(4, 4);
        Assert.Throws<InvalidOperationException>(() => target.SetPixel(0, 0, Color.White));
        // Valid x runs from 0 to 1 in a texture 2 wide, so 2 is the first one outside.
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.GetPixel(2, 0));
    }
}
