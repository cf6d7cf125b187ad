using System.IO.Compression;
using System.Text.Json;
using Lamplight.Game;
using static Lamplight.Tests.PlayedWindow;

namespace Lamplight.Tests;

/// <summary>
/// The game played in its real window by key presses from outside, on one data folder across several starts of
/// the program: the first autosave of a new game, the restart at the end of the night road, and windows closed
/// while a scene change is saving, after each of which the next start continues from an undamaged slot.
/// </summary>
public sealed class PlayedWindowTests : IDisposable
{
    private const int ThumbnailWidth = 256;
    private const int ThumbnailHeight = 144;
    // What the screens show besides those of play in the window (rows counted from the bottom): below the load
    // list's centred row, the plain frame of the next row; the school road's fence on the left half of the picture.
    private static readonly (byte, byte, byte) RowFrame = (0x42, 0x55, 0x78);
    private static readonly (byte, byte, byte)[] Fence = [(0x4a, 0x5a, 0x5e), (0x73, 0x81, 0x7b), (0xa4, 0xa8, 0x9c)];
    private static readonly (byte, byte, byte) Blossom = (0xa4, 0x61, 0x80);

    private readonly string data = Directory.CreateTempSubdirectory("lamplight-played").FullName;

    private string Slot => PlayedWindow.Slot(data);

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void A_new_game_autosaves_the_school_road_the_road_west_restarts_to_a_working_title_and_closing_during_a_save_loses_nothing()
    {
        if (ProgramRun.Missing() is { } missing)
            Assert.Skip(missing);

        using (var run = Start(data))
        {
            // OK through the notice about the settings, the title and the waking talk, until the first save.
            PressUntil(run, "Return", () => File.Exists(Path.Combine(Slot, "summary")), "the first autosave");
            var first = Thumbnail();
            AssertShowsTheSchoolRoad(first);
            // Hal wakes under the cherry tree.
            Assert.True(Count(first, Blossom, 0, 0, ThumbnailWidth, ThumbnailHeight, 4) > ThumbnailWidth * ThumbnailHeight / 200,
                "The first thumbnail has no blossom.");

            // West along the school road and the night road, to where the night ends and the game starts again.
            run.Hold("Left");
            WaitFor(run, IsTitle, "the title after the restart");
            run.Release("Left");
            ToLoadList(run);
            // The new game row stands at the top and the chosen autosave under it, with no row under that.
            var list = run.Screenshot();
            Assert.True(CountInRow(list, CentredFrame, 1) > 1000, "The autosave under the new game row is not the chosen one.");
            Assert.True(CountInRow(list, RowFrame, 0) > 1000, "The new game row does not stand at the top of the list.");
            Assert.True(CountInRow(list, RowFrame, 2) < 100, "The list has a row under the autosave.");
            // A key that comes while the list still scrolls into place is dropped; at either end another does nothing.
            PressUntil(run, "Up", () => CountInRow(run.Screenshot(), CentredFrame, 0) > 1000, "move up to the new game row");
            PressUntil(run, "Down", () => CountInRow(run.Screenshot(), CentredFrame, 1) > 1000, "move back to the autosave");
            LeaveClosingDuringSave(run, TimeSpan.Zero);
        }
        using (var run = Start(data))
        {
            ToLoadList(run);
            LeaveClosingDuringSave(run, TimeSpan.FromMilliseconds(12));
        }
        using (var last = Start(data))
        {
            ToLoadList(last);
            Continue(last);
            Assert.True(last.CloseWindow(TimeSpan.FromSeconds(10)), "The program did not end when its window was closed.");
        }
    }

    /// <summary>
    /// Continues, walks to the nearer end of the road Hal is on until the scene change saves, closes the window the
    /// given time after the first file of the save is touched, and checks what the slot holds afterwards: the save
    /// before or the new one, whole.
    /// </summary>
    private void LeaveClosingDuringSave(ProgramRun run, TimeSpan delay)
    {
        Continue(run);
        var before = SlotNow(data, DataSaver.AUTO_PATH, "before the close");
        WalkUntilSaving(run, data);
        if (delay > TimeSpan.Zero)
            Thread.Sleep(delay);
        Assert.True(run.CloseWindow(TimeSpan.FromSeconds(10)), "The program did not end when its window was closed during a save.");
        Assert.Equal(0, run.ExitCode);
        Assert.DoesNotContain(run.Output, line => line.Contains("Error", StringComparison.Ordinal));

        KeptOrMovedWhole(before, SlotNow(data, DataSaver.AUTO_PATH, "after the close"), "The window closed during a save");
        AssertShowsAPlace(Thumbnail());
    }

    private PixelImage Thumbnail()
    {
        using var summary = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(Slot, "summary")));
        var text = summary.RootElement.GetProperty("values").GetProperty("thumbnail").GetString()!;
        var pixels = new byte[ThumbnailWidth * ThumbnailHeight * 4];
        using var inflate = new DeflateStream(new MemoryStream(Convert.FromBase64String(text)), CompressionMode.Decompress);
        inflate.ReadExactly(pixels);
        Assert.Equal(0, inflate.Read(new byte[1]));
        return new PixelImage(ThumbnailWidth, ThumbnailHeight, pixels);
    }

    /// <summary>The saved picture is a place of play: many colours, nothing of the title.</summary>
    private static void AssertShowsAPlace(PixelImage thumbnail)
    {
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < thumbnail.Height; y++)
        {
            for (var x = 0; x < thumbnail.Width; x++)
                colours.Add(thumbnail[x, y]);
        }
        Assert.True(colours.Count >= 16, $"The thumbnail has only {colours.Count} colours.");
        var all = ThumbnailWidth * ThumbnailHeight;
        Assert.True(Count(thumbnail, TitleGold, 0, 0, ThumbnailWidth, ThumbnailHeight, 4) < all / 100, "The thumbnail has the title's gold.");
    }

    /// <summary>The saved picture is the school road: a place, with its fence over much of it.</summary>
    private static void AssertShowsTheSchoolRoad(PixelImage thumbnail)
    {
        AssertShowsAPlace(thumbnail);
        var fence = 0;
        foreach (var colour in Fence)
            fence += Count(thumbnail, colour, 0, 0, ThumbnailWidth, ThumbnailHeight, 4);
        Assert.True(fence > ThumbnailWidth * ThumbnailHeight / 25, $"The school road's fence covers only {fence} pixels of the thumbnail.");
    }
}
