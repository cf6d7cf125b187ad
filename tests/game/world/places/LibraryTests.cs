using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

/// <summary>The library played by keys alone, from the stair up out of the pipes to the shelf that swings open.</summary>
public sealed class LibraryTests : Playthrough
{
    private const string Library = "LibraryScene";

    /// <summary>
    /// A new game whose first walk ends the road's band, then the library as the pipes hand it over: Hal comes up
    /// the stair with the blue book, and its arrival is read through.
    /// </summary>
    private void UpFromThePipes()
    {
        ToNewGame();
        Walk(Key.Right, () => Band() is null, "the road's band to go once Hal has walked");
        Flags.setBoolValue(ITEM_HAS_BLUEBOOK, true);
        EnterAt("FromWaterPipe");
        var moth = Scenes.FindFirst<EventDisableObject>()!.target!;
        RunUntil(() => !moth.ActiveSelf, "the moth to leave the lamp while 195 speaks");
        ReadThrough();
        Assert.True(Flags.getBoolValue(STORY_BEEN_LIBRARY));
        RunFrames(2);
        Assert.True(moth.ActiveSelf, "The moth did not come back to the lamp.");
    }

    /// <summary>The library loaded as a scene change from a neighbouring place brings it, at that place's door.</summary>
    private void EnterAt(string startPoint)
    {
        Flags.setStringValue(SaveIDWithStringValue.NEXT_STARTPOINT_TAG, startPoint);
        Flags.setBoolValue(SCENE_CHANGING, true);
        var before = Scenes.ActiveScene;
        Scenes.Load("Scenes/" + Library);
        RunUntil(() => Scenes.ActiveScene != before, "the library to load");
    }

    [Fact]
    public void Seen_by_the_rabbit_Hal_goes_back_to_the_stair_then_passes_in_the_guards_coat_is_offered_the_return_after_looking_at_the_desk_and_the_basket_opens_the_shelf()
    {
        UpFromThePipes();
        SeenThenDressed();
        // The lending card comes up at its top and its names go by on their own, down to hers, before Hal says it.
        var card = PlaceTest.At("LendingCard");
        var names = card.GetComponentInChildren<ScrollRect>(true)!;
        var talk = Components.First<TalkText>();
        var (shown, fromTheTop, toTheEnd) = (false, false, false);
        // Told at the desk where the book goes, Hal finds its menu open again, resting on the return for his OK.
        WalkTo("Desk");
        Search();
        Choose(0);
        var menu = Components.First<ActionOperator>();
        PageUntil(() => Pattern == RequestLockPatternID.ACTION && !menu.controller!.IsScrolling && menu.selectIndex == 1,
            "the desk's menu to come back at the return");
        Assert.Contains("LIBRARY_DESK_0010", TalkLog());
        Assert.Equal(["Look", "Return the blue book"], Rows());
        RunFrames(30);
        Assert.True(Flags.getBoolValue(ITEM_HAS_BLUEBOOK), "The desk's menu chose the return for the player.");
        Tap(Key.Enter);
        RunUntil(() => !Switcher.IsActive(RegisteredUIID.ACTION_SCREEN), "the action menu to close");
        BookRememberedAndBasketLoaded(() =>
        {
            if (!card.ActiveInHierarchy)
                return;
            if (!shown)
                fromTheTop = names.VerticalNormalizedPosition > 0.99f;
            shown = true;
            // The one talk over the card is Hal reading her name.
            if (talk.currentText.Length > 0)
                toTheEnd = names.VerticalNormalizedPosition < 0.01f;
        });
        Assert.True(shown && fromTheTop, "The lending card did not come up at its top.");
        Assert.True(toTheEnd, "The card's names had not gone by to the last when Hal read it.");
        Assert.False(card.ActiveInHierarchy, "The lending card stayed up.");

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

        EnterAt("FromWaterPipe");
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
        EnterAt("FromMuseum");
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
    public void Come_in_first_from_the_museums_side_and_seen_Hal_is_sent_back_to_the_stair()
    {
        ToNewGame();
        Walk(Key.Right, () => Band() is null, "the road's band to go once Hal has walked");
        Flags.setBoolValue(STORY_BEEN_LIBRARY, true);
        EnterAt("FromMuseum");
        RunUntil(() => Exploring && !SceneHandOver.IsChanging, "Hal to explore");
        Walk(Key.Left, () => !Exploring, "the rabbit to see Hal");
        ReadThrough();
        Assert.Equal(StairPoint, HalAt.X, 1f);
    }

    [Fact]
    public void Seen_then_gone_down_and_back_up_and_continued_after_the_cord_Hal_still_passes_the_rabbit_in_the_coat()
    {
        UpFromThePipes();
        Do("Trolley", 1);
        Walk(Key.Right, () => !Exploring, "the rabbit to see Hal");
        ReadThrough();
        Assert.True(Flags.getBoolValue(STORY_RABBIT_ANGRY));

        EnterAt("FromWaterPipe");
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
