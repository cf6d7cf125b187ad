/*
 * Checks the gallery folder's list of opened entries by driving the running game with keys and
 * with requests sent straight to the receptor. The tests go through the search screen and the
 * memory screen into the folder and act only once the list is at rest. Entries come from the save
 * flags, which the tests set before they open the folder; with none set the list is empty. The
 * outcome is read from the operator's rows and selection, the current entry of GalleryPocket and
 * the lock pattern.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class GalleryMenuTests : InGameMenuTest
{
    /// <summary>
    /// Searched for again at each use, inactive components included, so it can be read while the
    /// folder is still closed.
    /// </summary>
    private static GalleryOperator Gallery => Find<GalleryOperator>();

    private static ListScroller List => Gallery.controller!;

    [Fact]
    public void With_nothing_opened_the_gallery_opens_empty_ignores_OK_and_rows_it_lacks_and_can_be_left()
    {
        OpenMemoryScreen();
        OpenFolder(Key.G, RequestLockPatternID.GALLERY, List);
        Assert.Empty(Gallery.Rows);
        Assert.True(Gallery.emptyNotice!.ActiveSelf);
        Tap(Key.Enter);
        // A row of an entry not yet opened, and a name of no entry at all.
        Receptor.RequestWithString(InputRequestID.GALLERY, "GALLERY_SHOES_0000");
        Receptor.RequestWithString(InputRequestID.GALLERY, "NO_SUCH_ENTRY");
        RunFrames(2);
        Assert.False(List.IsScrolling);
        Assert.Equal(RequestLockPatternID.GALLERY, Pattern);
        Tap(Key.Escape);
        WaitFor(RequestLockPatternID.MEMORY);
    }

    [Fact]
    public void The_first_opening_settles_on_the_last_entry_shows_its_picture_and_OK_replays_it()
    {
        Flags.setBoolValue(SaveIDWithBoolValue.GALLERY_HAS_MEET195, true);
        Flags.setBoolValue(SaveIDWithBoolValue.GALLERY_HAS_SHOES, true);
        var capture = new Texture(256, 144);
        Flags.setImageValue(SaveIDWithImageValue.MEMORY_SHOES, capture);
        OpenMemoryScreen();
        OpenFolder(Key.G, RequestLockPatternID.GALLERY, List);
        Assert.Equal(2, Gallery.Rows.Count);
        // Rows count from 0, so 1 is the last of the two.
        Assert.Equal(1, Gallery.selectIndex);
        var current = GalleryPocket.Instance!.GetCurrentGallery()!;
        Assert.Equal("GALLERY_SHOES_0000", current.TitleID);
        // An entry without a picture of its own shows what was captured.
        Assert.Same(ImagePocket.Instance!.GetImage(SaveIDWithImageValue.MEMORY_SHOES), Gallery.bgThumbnail!.Sprite);

        Tap(Key.Up);
        RunUntil(() => !List.IsScrolling, "the step up");
        Assert.Equal("GALLERY_MEET195_0000", GalleryPocket.Instance.GetCurrentGallery()!.TitleID);
        Assert.Same(ImagePocket.Instance.GetImage("PAST_POLE"), Gallery.bgThumbnail.Sprite);

        // Taken before Enter, so that the check below looks at the script of the entry that was
        // current when OK was pressed.
        var replay = GalleryPocket.Instance.GetCurrentGallery()!.multiMethod!;
        Tap(Key.Enter);
        Assert.Equal(RequestLockPatternID.INVALID, Pattern);
        RunFrames(2);
        // Either sign is enough, so a replay that has already ended within the two frames still
        // counts as started.
        Assert.True(replay.alive || !replay.first, "The replay was not started.");
    }

    [Fact]
    public void Stepping_down_takes_longer_than_stepping_up_the_ends_half_a_second_and_held_steps_no_time()
    {
        Flags.setBoolValue(SaveIDWithBoolValue.GALLERY_HAS_MEET195, true);
        Flags.setBoolValue(SaveIDWithBoolValue.GALLERY_HAS_SHOES, true);
        OpenMemoryScreen();
        OpenFolder(Key.G, RequestLockPatternID.GALLERY, List);
        Assert.Equal(1, Gallery.selectIndex);
        (InputRequestID step, bool held, float seconds, int row)[] steps =
        [
            (InputRequestID.UP, false, 0.075f, 0),
            (InputRequestID.DOWN, false, 0.1f, 1),
            // At the last row the step asks for it again, and the list scrolls there once more.
            (InputRequestID.DOWN, false, 0.1f, 1),
            (InputRequestID.UP, true, 0f, 0),
            (InputRequestID.DOWN, true, 0f, 1),
            (InputRequestID.TOP, false, 0.5f, 0),
            (InputRequestID.BOTTOM, false, 0.5f, 1),
        ];
        // The steps form a chain: each starts from the row the one before it left, the first from
        // row 1. FramesOf gives at least 1, so a held step of 0 seconds must still scroll for
        // exactly one frame.
        foreach (var (step, held, seconds, row) in steps)
        {
            Assert.Equal(FramesOf(seconds), ScrollFrames(List, step, held));
            Assert.Equal(row, Gallery.selectIndex);
        }
    }
}
