/*
 * Checks the picture atlas at full size: its cell layout, what a capture sends to the graphics
 * card, the thumbnail's text form and what an autosave costs the main thread. Atlas() replaces the
 * base class's small grid with the asset from the game's content, so the store in the base scene
 * works on that one. Pictures go in through Flags, Saver.SaveAll starts a save, and Box.SaveWait
 * lets the worker finish before the next round or the final comparison.
 */
using System.Diagnostics;
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>The captured-picture atlas as the game ships it: 2560x1440, a cell for every picture id.</summary>
public sealed class PictureAtlasTests : SaveTest
{
    /// <summary>
    /// Four bytes to a pixel: 256 * 144 * 4 = 147456.
    /// </summary>
    private const int CellBytes = ImageSaveDataAtlas.TEXTURE_WIDTH * ImageSaveDataAtlas.TEXTURE_HEIGHT * 4;

    // The thumbnail's text and the copied maps; the 14.7 MB of the atlas would be far above it.
    private const long OneMegabyte = 1 << 20;

    protected override ImageSaveDataAtlas Atlas() => GameAtlas();

    /// <summary>
    /// Reached while the base constructor sets up the scene, so it must not rely on anything a
    /// constructor of this class would set. The content folder has to be chosen before the asset is
    /// loaded.
    /// </summary>
    private static ImageSaveDataAtlas GameAtlas()
    {
        GameStart.UseContent(Path.GetDirectoryName(Path.GetDirectoryName(GameBindings.Path))!);
        return Assets.Load<ImageSaveDataAtlas>("data/imageAtlas")!;
    }

    [Fact]
    public void The_game_atlas_gives_every_picture_id_its_own_cell()
    {
        var atlas = Atlas();
        var cells = new HashSet<(int, int)>();
        foreach (var id in Enum.GetValues<SaveIDWithImageValue>())
        {
            var sprite = atlas.Texture2DToSprite(id, new Texture(atlas.GetBaseTextureWidth(), atlas.GetBaseTextureHeight()));
            // Add returns false for a position that is already taken, which names the second id
            // found in the same cell.
            Assert.True(cells.Add(((int)sprite.Rect.X, (int)sprite.Rect.Y)), $"{id} shares its cell");
            Assert.Equal(new Vector2(1, 1), sprite.Pivot);
        }
        Assert.Equal((2560, 1440), (atlas.GetBaseTextureWidth(), atlas.GetBaseTextureHeight()));
    }

    [Fact]
    public void A_capture_changes_only_its_cell_and_sends_only_that_to_the_graphics_card()
    {
        Flags.setImageValue(SaveIDWithImageValue.GAME_THUMBNAIL, Picture(10));
        var first = Flags.getImageValue(SaveIDWithImageValue.MEMORY_SHOES);
        first.Texture!.Prepare(Host.Graphics);
        // The first Prepare has brought the card up to date, so the bytes counted from here belong
        // to the second capture alone.
        var sent = Host.Graphics.UploadedBytes;

        Flags.setImageValue(SaveIDWithImageValue.MEMORY_POLE, Picture(77));
        first.Texture.Prepare(Host.Graphics);

        Assert.Equal(CellBytes, Host.Graphics.UploadedBytes - sent);
        var pole = Flags.getImageValue(SaveIDWithImageValue.MEMORY_POLE);
        // Looks at the pixel five right and five down inside the cell: (row * 2560 + column) * 4
        // is its first byte. A cell at x 256, y 0 would give (5 * 2560 + 261) * 4 = 52244.
        Assert.Equal(77, pole.Texture!.Pixels[(((int)pole.Rect.Y + 5) * 2560 + (int)pole.Rect.X + 5) * 4]);
        Assert.Equal(0, first.Texture.Pixels[(((int)first.Rect.Y + 5) * 2560 + (int)first.Rect.X + 5) * 4]);
    }

    [Fact]
    public void A_thumbnail_survives_its_text_and_damaged_text_is_refused()
    {
        var picture = Picture(33);
        // One byte that differs from the flat grey, so a round trip that loses detail or position
        // is noticed.
        picture.EditPixels()[1000] = 250;
        var text = SBox.ThumbnailToString(picture);

        Assert.Equal(picture.Pixels.ToArray(), SBox.StringToThumbnail(text, 256, 144).Pixels.ToArray());
        // Three kinds of damage: a height that asks for one row more than the text holds, valid
        // base64 that is no packed picture, and text that is not base64 at all, which fails
        // earlier with a FormatException.
        Assert.Throws<InvalidDataException>(() => SBox.StringToThumbnail(text, 256, 145));
        Assert.Throws<InvalidDataException>(() => SBox.StringToThumbnail(Convert.ToBase64String([1, 2, 3, 4]), 256, 144));
        Assert.Throws<FormatException>(() => SBox.StringToThumbnail("not base64!", 256, 144));
    }

    [Fact]
    public void An_autosave_with_a_changed_atlas_costs_the_main_thread_little()
    {
        Flags.setImageValue(SaveIDWithImageValue.MEMORY_SHOES, Picture(90));
        var thumbnail = Picture(40);
        var costs = new List<double>();
        var allocated = new List<long>();
        for (var i = 0; i < 5; i++)
        {
            // Flag and picture both get a new value each round, so no round is a save without
            // changes.
            Flags.setIntValue(SaveIDWithIntValue.PIPE_POS, i + 1);
            Flags.setImageValue(SaveIDWithImageValue.MEMORY_POLE, Picture((byte)i));
            // This counter covers the calling thread only, so the worker's allocations stay out of
            // the figure.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            Saver.SaveAll(thumbnail, false, "", "");
            costs.Add(watch.Elapsed.TotalMilliseconds);
            allocated.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            // Waits outside the measured stretch, and keeps one round's writing from running into
            // the next.
            Box.SaveWait();
        }
        // The worker deflates the atlas from its own pixels and the thumbnail from a small copy: no save, the
        // first included, copies megabytes on the main thread.
        TestContext.Current.SendDiagnosticMessage($"autosave allocations on the main thread: {string.Join(", ", allocated)} bytes");
        Assert.All(allocated, bytes => Assert.True(bytes < OneMegabyte, $"an autosave allocated {bytes} bytes"));
        costs.Sort();
        TestContext.Current.SendDiagnosticMessage($"autosave on the main thread: median {costs[2]:0.00} ms, worst {costs[4]:0.00} ms");
        // After sorting, index 2 of the five is the median, so one or two slow rounds do not fail
        // the test; the allocation limit holds for each round.
        Assert.True(costs[2] < 50, $"an autosave took {costs[2]} ms of the main thread");
        Assert.True(Box.CheckHash());
        Assert.Equal(thumbnail.Pixels.ToArray(), Summary(DataSaver.AUTO_PATH).thumbnail!.Pixels.ToArray());
        var stored = Box.LoadImage(NoSceneSaveData.AUTO_IMAGE_PATH, 2560, 1440);
        var pole = Flags.getImageValue(SaveIDWithImageValue.MEMORY_POLE);
        Assert.Equal(pole.Texture!.Pixels.ToArray(), stored.Pixels.ToArray());
    }
}
