using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

public sealed class WalkthroughTests : Playthrough
{
    private const string Flats = "ApartmentScene";

    private static string Says(string key) => LanguageDictionary.Instance!.GetText(key);

    /// <summary>Clicks the window pixel that shows the world point, as a player clicks an object on the scene picture.</summary>
    private void ClickOn(Vector2 world)
    {
        var camera = FollowCamera.Main!.GetComponent<Camera>()!;
        var picture = camera.WorldToTarget(new Vector3(world, 0f));
        Machine.Input.Click(Display.Layout(Machine.WindowWidth, Machine.WindowHeight).PictureToWindow(picture));
        RunFrames(2);
    }

    [Fact]
    public void A_click_on_the_shoes_from_under_the_tree_searches_them_and_not_what_OK_would()
    {
        ToNewGame();
        // Under the tree, facing away from the shoes, OK would search the tree; the click goes to the shoes.
        Walk(Key.Left, () => HalAt.X < -135f, "Hal to go back under the tree");
        var shoes = Thing("Shoes");
        Assert.NotSame(shoes, SearchIconOver);
        ClickOn(shoes.Transform.Position.AsVector2() + new Vector2(0f, 16f));
        WaitForActionMenu();
        Assert.Same(shoes, Hal.GetActionTarget());
        Assert.Equal(["Look"], Rows());
        Choose(0);
        ReadThrough();
        Assert.Contains("SCHOOLROAD_SHOES_0010", TalkLog());
    }

    /// <summary>Every flag of the story as it stands: the bools, ints, floats and strings by their keys.</summary>
    private static List<string> Story()
    {
        var all = new List<string>();
        foreach (var key in Enum.GetValues<SaveIDWithBoolValue>())
            all.Add($"{key}={Flags.getBoolValue(key)}");
        foreach (var key in Enum.GetValues<SaveIDWithIntValue>())
            all.Add($"{key}={Flags.getIntValue(key)}");
        // The outfit's flag is written when a continue dresses Hal; the clothes are compared on him.
        foreach (var key in Enum.GetValues<SaveIDWithStringValue>())
        {
            if (key != SaveIDWithStringValue.CURRENT_CLOTH_NAME)
                all.Add($"{key}={Flags.getStringValue(key)}");
        }
        foreach (var row in MemoryPocket.Instance!.GetMemorys())
            all.Add($"memory {row.imageId}");
        return all;
    }

    [Fact]
    public void From_the_launch_through_the_road_and_the_flats_to_a_quit_and_a_new_run_that_goes_on_where_it_stopped()
    {
        ToNewGame();
        Assert.Contains(Says("UI_TUTORIAL_MOVE1_0000"), Band());
        // Until Hal has walked, the band holds back the search.
        Tap(Key.Enter);
        RunFrames(10);
        Assert.Null(Hal.moveTarget);

        WalkTo("Shoes");
        RunUntil(() => Band() is null, "the band to go once Hal has walked");
        Search();
        Assert.Equal(["Look"], Rows());
        Choose(0);
        ReadThrough();
        Assert.Contains("SCHOOLROAD_SHOES_0010", TalkLog());

        // 195 speaks first through the cracked window, Hal answers in his own, and then 195 teaches the search.
        Do("Lamp", 0);
        Assert.Contains((Says("SCHOOLROAD_LAMP_0000"), true), Heard);
        Assert.Contains((Says("SCHOOLROAD_LAMP_0020"), false), Heard);
        Assert.True(Flags.getBoolValue(STORY_KNOW_SCANABLE));
        Assert.Contains(Says("UI_TUTORIAL_SEARCH1_0000"), Band());

        WalkTo("Shoes");
        Search();
        Assert.Contains(Says("UI_TUTORIAL_SEARCH2_0000"), Band());
        Assert.Equal(["Look", "Remember"], Rows());
        Choose(1);
        RunUntil(() => Band() is null, "the band to go once the choice is made");
        ReadThrough();
        Assert.True(Flags.getBoolValue(STORY_SHOES_SCANED));
        // The memory list, which the eye opens, now holds the shoes.
        Assert.Contains(MemoryPocket.Instance!.GetMemory("MEMORY_SHOES"), MemoryPocket.Instance.GetMemorys());

        Walk(Key.Right, () => Scenes.ActiveScene.Name == Flats, "the way up to the flats");
        ReadThrough();
        Assert.Contains("APARTMENT_ARRIVE_0010", TalkLog());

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

        // The key opens the door, and Hal's room is behind it.
        WalkTo("Door");
        Search();
        Assert.Equal(["Look", "item"], Rows());
        Choose(1);
        ReadThrough();
        Assert.True(Flags.getBoolValue(STORY_APARETMENTKEY_USED));
        // The reading went on through the room's arrival, so Hal is in his room and free.
        Assert.Equal("HalRoomScene", Scenes.ActiveScene.Name);

        // The score card on the set is the room's memory, and what it changes is saved where Hal stands.
        WalkTo("Television");
        Search();
        Choose(Rows().IndexOf("Remember"));
        ReadThrough();
        Assert.True(Flags.getBoolValue(MEMORY_HAS_MYROOMTV));
        var place = (Scenes.ActiveScene.Name, HalAt, Hal.GetSearchGroup());
        var clothes = (Hal.currentCloth, Hal.spriteRenderer!.SceneObject.Name);
        var story = Story();
        Quit();

        Continue();
        Assert.Equal(place.Name, Scenes.ActiveScene.Name);
        Assert.True(Vector2.Distance(place.HalAt, HalAt) < 1f, $"Hal stood at {place.HalAt} and is back at {HalAt}.");
        Assert.Equal(place.Item3, Hal.GetSearchGroup());
        Assert.Equal(clothes, (Hal.currentCloth, Hal.spriteRenderer!.SceneObject.Name));
        Assert.Equal(story, Story());
    }
}
