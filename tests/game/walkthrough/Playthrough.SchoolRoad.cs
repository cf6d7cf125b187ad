using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

// The school road, where a new game wakes: the walk, 195 and its eye, and the shoes kept.
public abstract partial class Playthrough
{
    protected static string Says(string key) => LanguageDictionary.Instance!.GetText(key);

    /// <summary>From the title's new game to the flats, with the shoes remembered and taken.</summary>
    protected void OnTheSchoolRoad()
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
        TakeABreak();

        WalkOn(Key.Right, "ApartmentScene");
        Assert.Contains("APARTMENT_ARRIVE_0010", TalkLog());
    }
}
