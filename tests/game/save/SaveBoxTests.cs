/*
 * Checks the queue behind the saves: sets handed over in one frame are written in order and stay
 * apart, and waiting ends once the queue is empty or the box is shut.
 */
using System.Collections;
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class SaveBoxTests : SaveTest
{
    [Fact]
    public void Sets_closed_in_one_frame_are_written_in_order_each_with_its_digest_and_copy()
    {
        Flags.setIntValue(SaveIDWithIntValue.WATER_HEIGHT, 1);
        Saver.SaveAll(Picture(1), true, "first", "");
        Flags.setIntValue(SaveIDWithIntValue.WATER_HEIGHT, 2);
        Saver.SaveAll(Picture(2), true, "second", "BREAK");

        // A read waits for the queue, so it sees both sets written.
        Assert.True(Box.FileExists("savedatas/second/worldline"));
        Assert.True(Box.CheckHash("savedatas/first/"));
        Assert.True(Box.CheckHash("savedatas/second/"));
        Assert.Equal(SummarySaveData.DataType.NORMAL, Summary("first").dataType);
        Assert.Equal(SummarySaveData.DataType.BREAK, Summary("second").dataType);
        // The auto slot is rewritten by each save, so it must end with the state of the later set.
        Assert.Equal(SummarySaveData.DataType.BREAK, Summary(DataSaver.AUTO_PATH).dataType);
        RunFrames(1);
        Assert.Equal(2, Toasts().Count);
    }

    [Fact]
    public void The_frame_wait_ends_once_the_queue_is_empty_and_every_wait_ends_after_the_box_is_shut()
    {
        // With nothing queued the wait finishes on its first step and costs no frame.
        Assert.False(SBox.SaveWaitPerFrame().MoveNext());
        Flags.setBoolValue(SaveIDWithBoolValue.STORY_MEET195, true);
        Saver.SaveAll(Picture(1), false, "", "");
        var wait = SBox.SaveWaitPerFrame();
        Assert.True(wait.MoveNext());
        Box.SaveWait();
        Assert.False(wait.MoveNext());

        // The reference is kept because Destroy clears SBox.Current, and SaveWait must still
        // return on the shut box.
        var box = Box;
        box.Destroy();
        box.SaveWait();
        Assert.Null(SBox.Current);
        Assert.False(SBox.SaveWaitPerFrame().MoveNext());
    }
}
