using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

// The flats: the crow's marble, the pouch, the ladder, 195 mended and the key to Hal's door.
public abstract partial class Playthrough
{
    /// <summary>From the yard of the flats through Hal's door, with the marble given to the lamp and the key used.</summary>
    protected void InTheFlats()
    {
        Do("Crow", 1);
        Assert.True(Flags.getBoolValue(STORY_FENCE_SHAKE));
        Do("Flowerbed", 1);
        Assert.True(Flags.getBoolValue(ITEM_HAS_MARBLE));

        // The pouch's lesson: open it, pass the shoes, hold the marble.
        RunUntil(() => Band() is not null, "the pouch's lesson");
        Tap(Key.I);
        RunUntil(() => Pattern == RequestLockPatternID.ITEM, "the pouch to open");
        RunFrames(15);
        Tap(Key.Right);
        Tap(Key.Right);
        Tap(Key.Enter);
        RunUntil(() => Pattern == RequestLockPatternID.OK_CANCEL, "the marble's dialog");
        Tap(Key.Enter);
        RunUntil(() => Band() is null, "the pouch's lesson to end");
        Assert.Equal(nameof(ITEM_HAS_MARBLE), ItemPocket.Instance!.GetCurrentItem()!.flagId.ToString());

        Do("LadderFoot", 0);
        Assert.Equal("2F", Hal.GetSearchGroup());

        // The item in hand is the last row of the menu where the object takes it.
        WalkTo("Lamp");
        Search();
        Assert.Equal(["Look", "item"], Rows());
        Choose(1);
        ReadThrough();
        Assert.True(Flags.getBoolValue(STORY_MODIFY195));
        Assert.False(Flags.getBoolValue(ITEM_HAS_MARBLE));

        Do("Nest", 0);
        Assert.True(Flags.getBoolValue(ITEM_HAS_APARTMENTKEY));
        TakeABreak();

        // The key opens the door, and Hal's room is behind it.
        WalkTo("Door");
        Search();
        Assert.Equal(["Look", "item"], Rows());
        Choose(1);
        ReadThrough();
        Assert.True(Flags.getBoolValue(STORY_APARETMENTKEY_USED));
        Arrive("HalRoomScene");
    }
}
