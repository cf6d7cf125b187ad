using Lamplight.Game;

namespace Lamplight.Tests;

// A player who closes the game in the middle of a place and comes back to it later.
public abstract partial class Playthrough
{
    /// <summary>Whether the road is broken off once in every place, closed and continued from its autosave.</summary>
    protected bool BreakInEveryPlace { get; set; }

    /// <summary>The places in which the game was closed and continued, in order.</summary>
    protected readonly List<string> Breaks = [];

    /// <summary>
    /// Where the road may be broken off: the game quit by the settings, started again on the same data and
    /// continued from the title, which must bring back the place, where Hal stood, his clothes and the whole
    /// story. Answers whether it was broken off, as what watched the old run must then watch the new one.
    /// </summary>
    protected bool TakeABreak()
    {
        if (!BreakInEveryPlace)
            return false;
        var place = (Scenes.ActiveScene.Name, HalAt, Hal.GetSearchGroup());
        var clothes = (Hal.currentCloth, Hal.spriteRenderer!.SceneObject.Name);
        var story = Story();
        Quit();

        Continue();
        Assert.Equal(place.Name, Scenes.ActiveScene.Name);
        Assert.Equal(story, Story());
        Assert.True(Vector2.Distance(place.HalAt, HalAt) < 1f, $"Hal stood at {place.HalAt} and is back at {HalAt}.");
        Assert.Equal(place.Item3, Hal.GetSearchGroup());
        Assert.Equal(clothes, (Hal.currentCloth, Hal.spriteRenderer!.SceneObject.Name));
        Breaks.Add(place.Name);
        return true;
    }

    /// <summary>Every flag of the story as it stands: the bools, ints, floats and strings by their keys.</summary>
    protected static List<string> Story()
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
}
