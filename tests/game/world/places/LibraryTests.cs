using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

/// <summary>The library played by keys alone, from the stair up out of the pipes to the shelf that swings open.</summary>
public sealed class LibraryTests : Playthrough
{
    private const string Library = "LibraryScene";
    private const string Guard = "SECURITY_GUARD";

    private static string Cloth => Hal.currentCloth;

    private static bool Exploring =>
        Receptor.GetLockPattern() == RequestLockPatternID.SEARCH && Switcher.IsActive(RegisteredUIID.SEARCH_SCREEN);

    private static float StairPoint => Scenes.FindFirst<CheckPointExternalMethods>()!.checkPoint[0].point!.Position.X;

    /// <summary>
    /// A new game whose first walk ends the road's band, then the library as the pipes hand it over: Hal comes up
    /// the stair with the blue book, and its arrival is read through.
    /// </summary>
    private void UpFromThePipes()
    {
        ToNewGame();
        Walk(Key.Right, () => Band() is null, "the road's band to go once Hal has walked");
        Flags.setBoolValue(ITEM_HAS_BLUEBOOK, true);
        Arrive("FromWaterPipe");
        ReadThrough();
        Assert.True(Flags.getBoolValue(STORY_BEEN_LIBRARY));
    }

    /// <summary>The library loaded as a scene change from a neighbouring place brings it, at that place's door.</summary>
    private void Arrive(string startPoint)
    {
        Flags.setStringValue(SaveIDWithStringValue.NEXT_STARTPOINT_TAG, startPoint);
        Flags.setBoolValue(SCENE_CHANGING, true);
        var before = Scenes.ActiveScene;
        Scenes.Load("Scenes/" + Library);
        RunUntil(() => Scenes.ActiveScene != before, "the library to load");
    }

    /// <summary>The books off the trolley, a walk into the light and back to the stair, the gust, the cord and the coat.</summary>
    private void SeenThenDressed()
    {
        Do("Trolley", 1);
        Assert.True(Flags.getBoolValue(ITEM_HAS_REDBOOK) && Flags.getBoolValue(ITEM_HAS_YELLOWBOOK));

        // Out of disguise the rabbit catches Hal in the hall whichever way it looks, and back he goes.
        Walk(Key.Right, () => !Exploring, "the rabbit to see Hal");
        var seenAt = HalAt.X;
        ReadThrough();
        Assert.True(seenAt > -160f, $"Hal was stopped at {seenAt}, short of the hall.");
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
    private void BookReturnedAndBasketLoaded()
    {
        WalkTo("Desk");
        Assert.True(HalAt.X > 150f);
        Search();
        Assert.Equal(["Look", "Return the blue book"], Rows());
        Choose(1);
        ReadThrough();
        Assert.True(Flags.getBoolValue(MEMORY_HAS_BLUEBOOK));
        Assert.False(Flags.getBoolValue(ITEM_HAS_BLUEBOOK));
        Assert.Contains("LIBRARY_DESK_0120", TalkLog());

        Do("BasketLoad", 0);
        Do("BasketLoad", 0);
        Assert.False(Flags.getBoolValue(ITEM_HAS_REDBOOK) || Flags.getBoolValue(ITEM_HAS_YELLOWBOOK));
    }

    private void WindUp()
    {
        WalkTo("Crank");
        Search();
        Choose(0);
        ReadThrough();
    }

    private void ShelfOpensAndTheWayOnIsClear()
    {
        Assert.True(Flags.getBoolValue(STORY_GOLDBOOKSHELF_OPEND));
        Assert.Contains("LIBRARY_SHELF_0200", TalkLog());
        Walk(Key.Right, () => HalAt.X > 376f, "Hal to walk past where the shelf stood");
    }

    [Fact]
    public void Seen_by_the_rabbit_Hal_goes_back_to_the_stair_then_passes_in_the_guards_coat_returns_the_book_and_the_basket_opens_the_shelf()
    {
        UpFromThePipes();
        SeenThenDressed();
        BookReturnedAndBasketLoaded();

        WindUp();
        Assert.Equal(1, Flags.getIntValue(SaveIDWithIntValue.BASKET_POS));
        Assert.True(Flags.getBoolValue(GIMICK_BOOKSHELF_WOOD_DOUBLE));
        Assert.False(Flags.getBoolValue(GIMICK_BOOKSHELF_WOOD_TEATABLE));
        WindUp();
        ShelfOpensAndTheWayOnIsClear();
    }

    [Fact]
    public void Left_with_one_book_shelved_the_library_comes_back_as_it_was_and_can_be_finished()
    {
        UpFromThePipes();
        SeenThenDressed();
        BookReturnedAndBasketLoaded();
        WindUp();

        Arrive("FromWaterPipe");
        RunUntil(() => Exploring && !SceneHandOver.IsChanging, "Hal to explore");
        Assert.Equal(StairPoint, HalAt.X, 1f);
        var basket = Scenes.FindFirst<LibraryOutsideExternalMethods>()!;
        Assert.Equal(basket.basketPositions[1].Position, basket.basket!.Position);
        Assert.Equal(Guard, Cloth);
        Assert.False(Scenes.FindFirst<BlowColliderScript>() is { } gust && gust.SceneObject.ActiveInHierarchy);

        WindUp();
        ShelfOpensAndTheWayOnIsClear();
    }

    [Fact]
    public void Saved_in_the_stacks_and_continued_the_coat_the_basket_and_the_book_are_kept_and_the_shelf_can_still_open()
    {
        UpFromThePipes();
        SeenThenDressed();
        BookReturnedAndBasketLoaded();
        WindUp();
        RunUntil(() => !Flags.getBoolValue(SaveIDWithBoolValue.SCENE_CHANGING), "the autosave", 60);
        Quit();

        Continue();
        Assert.Equal(Library, Scenes.ActiveScene.Name);
        Assert.Equal(Guard, Cloth);
        Assert.Equal(1, Flags.getIntValue(SaveIDWithIntValue.BASKET_POS));
        Assert.True(Flags.getBoolValue(MEMORY_HAS_BLUEBOOK));
        WindUp();
        ShelfOpensAndTheWayOnIsClear();
    }

    [Fact]
    public void Out_of_the_coat_in_the_stacks_Hal_is_sent_back_by_the_coat_stand_and_can_put_it_on_again()
    {
        UpFromThePipes();
        SeenThenDressed();
        WalkTo("Desk");

        // However the coat came off him there, coming back from the museum's side finds it on its stand.
        Hal.ChangeCloth(Hal.DefaultCloth);
        Arrive("FromMuseum");
        RunUntil(() => Exploring && !SceneHandOver.IsChanging, "Hal to explore");
        Assert.True(PlaceTest.At("CoatStand/Coat").ActiveSelf);
        Walk(Key.Left, () => !Exploring, "the rabbit to see Hal");
        ReadThrough();
        Assert.Equal(StairPoint, HalAt.X, 1f);

        Do("CoatStand", 0);
        Assert.Equal(Guard, Cloth);
        WalkTo("Desk");
        Assert.True(HalAt.X > 150f);
    }

    [Fact]
    public void Seen_then_gone_down_and_back_up_and_continued_after_the_cord_Hal_still_passes_the_rabbit_in_the_coat()
    {
        UpFromThePipes();
        Do("Trolley", 1);
        Walk(Key.Right, () => !Exploring, "the rabbit to see Hal");
        ReadThrough();
        Assert.True(Flags.getBoolValue(STORY_RABBIT_ANGRY));

        Arrive("FromWaterPipe");
        RunUntil(() => Exploring && !SceneHandOver.IsChanging, "Hal to explore");
        Assert.True(PlaceTest.At("CoatStand/Coat").ActiveSelf);
        Do("Cord", 0);
        RunUntil(() => !Flags.getBoolValue(SaveIDWithBoolValue.SCENE_CHANGING), "the autosave", 60);
        Quit();

        Continue();
        Assert.Equal(Library, Scenes.ActiveScene.Name);
        Assert.True(Flags.getBoolValue(STORY_RABBIT_ANGRY));
        Assert.False(Scenes.FindFirst<BlowColliderScript>() is { } gust && gust.SceneObject.ActiveInHierarchy);
        Assert.True(PlaceTest.At("CoatStand/Coat").ActiveSelf);
        Do("CoatStand", 0);
        Assert.Equal(Guard, Cloth);
        WalkTo("Desk");
        Assert.True(HalAt.X > 150f);
    }
}
