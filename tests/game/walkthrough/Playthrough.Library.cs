using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

// The library: the rabbit's watch, the guard's coat, the blue book returned and the basket that opens the shelf.
public abstract partial class Playthrough
{
    protected const string Guard = "SECURITY_GUARD";

    // Where Hal, stepping under the west beam, is first within its light.
    private const float HallsWestEnd = -165f;

    protected static string Cloth => Hal.currentCloth;

    /// <summary>Where the rabbit sends Hal back to: the stair by the guard's nook.</summary>
    protected static float StairPoint => Scenes.FindFirst<CheckPointExternalMethods>()!.checkPoint[0].point!.Position.X;

    /// <summary>From the stair up out of the pipes through the shelf's door to the museum, with the lending card remembered.</summary>
    protected void InTheLibrary()
    {
        Assert.True(Flags.getBoolValue(STORY_BEEN_LIBRARY));
        SeenThenDressed();
        BookReturnedAndBasketLoaded();
        WindUp();
        TakeABreak();
        WindUp();
        ShelfOpensAndTheWayOnIsClear();
        WalkOn(Key.Right, "MuseumScene");
    }

    /// <summary>The books off the trolley, a walk into the light and back to the stair, the gust, the cord and the coat.</summary>
    protected void SeenThenDressed()
    {
        Do("Trolley", 1);
        Assert.True(Flags.getBoolValue(ITEM_HAS_REDBOOK) && Flags.getBoolValue(ITEM_HAS_YELLOWBOOK));

        // Out of disguise the rabbit catches Hal in the hall whichever way it looks, and back he goes.
        Walk(Key.Right, () => !Exploring, "the rabbit to see Hal");
        var seenAt = HalAt.X;
        ReadThrough();
        Assert.True(seenAt > HallsWestEnd, $"Hal was stopped at {seenAt}, short of the hall.");
        Assert.Equal(StairPoint, HalAt.X, 1f);
        Assert.True(Flags.getBoolValue(STORY_RABBIT_ANGRY));
        // Knocked to the floor there, he is on his feet again when the player has him back.
        Assert.Equal("FRONT_IDLE", Hal.Transform.Find("Default")!.SceneObject.GetComponent<ClipPlayer>()!.CurrentState);

        // The open window's gust knocks him back from the coat stand until the cord shuts it.
        Walk(Key.Left, () => Hal.isInputBlocking, "the gust");
        var blownAt = HalAt.X;
        RunFrames(20);
        Assert.True(HalAt.X > blownAt + 4f, "The gust did not knock Hal back.");
        Do("Cord", 0);
        Assert.False(Scenes.FindFirst<BlowColliderScript>() is { } gust && gust.SceneObject.ActiveInHierarchy);
        Do("CoatStand", 0);
        Assert.Equal(Guard, Cloth);
    }

    /// <summary>Past the rabbit in the coat, the blue book returned and remembered, and both books into the basket.</summary>
    protected void BookReturnedAndBasketLoaded(Action? whileReturning = null)
    {
        WalkTo("Desk");
        Assert.True(HalAt.X > 150f);
        Search();
        Assert.Equal(["Look", "Return the blue book"], Rows());
        Choose(1);
        BookRememberedAndBasketLoaded(whileReturning);
    }

    /// <summary>
    /// The return read through; then Hal turns towards the shelf and the memory list opens by itself on the
    /// book's memory, and is left by Back twice; then both books into the basket.
    /// </summary>
    protected void BookRememberedAndBasketLoaded(Action? whileReturning = null)
    {
        ReadThrough(whileReturning);
        Assert.True(Flags.getBoolValue(MEMORY_HAS_BLUEBOOK));
        Assert.False(Flags.getBoolValue(ITEM_HAS_BLUEBOOK));
        Assert.Contains("LIBRARY_DESK_0120", TalkLog());

        RunUntil(() => Pattern == RequestLockPatternID.MEMORY_PREVIEW, "the memory list to open by itself", 120);
        Assert.False(Switcher.IsActive(RegisteredUIID.NOTICE_TEXT), "The new memory's toast lies over the memory screen's title.");
        Assert.Equal(MEMORY_HAS_BLUEBOOK, MemoryPocket.Instance!.GetCurrentMemory()!.boolId);
        Assert.Equal(CharactorState.HAL_RIGHT_IDLE, Hal.currentState);
        Tap(Key.Escape);
        WaitForPattern(RequestLockPatternID.MEMORY);
        Tap(Key.Escape);
        WaitForPattern(RequestLockPatternID.SEARCH);

        Do("BasketLoad", 0);
        Do("BasketLoad", 0);
        Assert.False(Flags.getBoolValue(ITEM_HAS_REDBOOK) || Flags.getBoolValue(ITEM_HAS_YELLOWBOOK));
    }

    protected void WindUp()
    {
        WalkTo("Crank");
        Search();
        Choose(0);
        ReadThrough();
    }

    protected void ShelfOpensAndTheWayOnIsClear()
    {
        Assert.True(Flags.getBoolValue(STORY_GOLDBOOKSHELF_OPEND));
        Assert.Contains("LIBRARY_SHELF_0200", TalkLog());
        Walk(Key.Right, () => HalAt.X > 376f, "Hal to walk past where the shelf stood");
    }
}
