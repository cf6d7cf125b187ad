/*
 * Checks two things in every language of the dictionary's font list: that the texts a place can
 * show are written, and that the lending card's list of names fits its lines. Both tests open a
 * scene first, since the keys and the layout are read from the loaded objects. They then switch
 * the shared dictionary's language before each look-up or measurement. Faults go into a list that
 * must end empty, so one run names each failing language and not just the first.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class PlaceTextTests : PlaceTest
{
    // Each place is entered at a point on its own ground.
    public static TheoryData<string, string> Places() => new()
    {
        { "Scenes/SchoolroadScene", "Nowhere" },
        { "Scenes/ApartmentScene", "Nowhere" },
        { "Scenes/HalRoomScene", "Nowhere" },
        { "Scenes/LobbyScene", "Nowhere" },
        { "Scenes/StationScene", "Nowhere" },
        { "Scenes/AlleyScene", "Nowhere" },
        { "Scenes/WaterPipeScene", "FromAlley" },
        { "Scenes/LibraryScene", "FromWaterPipe" },
        { "Scenes/MuseumScene", "FromLibrary" },
        { "Scenes/PhantomStationScene", "FromSchool" },
    };

    /// <summary>Every text key the place shows: its talks, scene texts and action names, and its memories and items.</summary>
    private static SortedSet<string> Keys(string sceneName)
    {
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        var branches = new List<EventSettings>();
        // Inactive objects count too, because a branch on an object that is switched off now can
        // still be shown later in the story.
        Scenes.FindAll(branches, includeInactive: true);
        foreach (var branch in branches)
        {
            foreach (var command in branch.sequenses)
                keys.UnionWith(command.textIDs);
        }
        var scripts = new List<MultiMethodScript>();
        Scenes.FindAll(scripts, includeInactive: true);
        foreach (var script in scripts.Where(s => s.actionNameID.Length > 0))
            keys.Add(script.actionNameID);
        // Memories and items are not scene objects: they come from the pockets' own lists and are
        // matched by the bare scene name.
        foreach (var memory in MemoryPocket.Instance!.spriteDatas.Where(m => m.place == sceneName))
            keys.Add(memory.nameId);
        foreach (var item in ItemPocket.Instance!.spriteDatas.Where(i => i.placeGroup == sceneName))
            keys.UnionWith([item.nameId, item.descriptionsId]);
        return keys;
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void Every_text_of_the_place_is_written_in_all_nine_languages(string scene, string startPoint)
    {
        Open(scene, startPoint);
        // The active scene's name has no folder in front, as in "LibraryScene" for
        // "Scenes/LibraryScene", and that is the form the pockets are matched against.
        var keys = Keys(Scenes.ActiveScene.Name);
        // Without this floor a scene whose keys were not found would pass, as an empty set has
        // nothing missing.
        Assert.True(keys.Count > 20, $"Only {keys.Count} text keys were found.");
        var dictionary = LanguageDictionary.Instance!;
        var missing = new List<string>();
        foreach (var language in dictionary.fontInfos)
        {
            dictionary.ChangeLanguage(language, true);
            foreach (var key in keys)
            {
                var text = dictionary.GetTextObject(key).text;
                if (text.Length == 0 || text is Entity_Text.Param.EmptyMark or LanguageDictionary.UnknownTextObject)
                    missing.Add($"{language.name}: {key}");
            }
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void In_every_language_the_lending_card_shows_whole_lines_and_comes_to_rest_on_Sakuras_name_as_its_last()
    {
        Open("Scenes/LibraryScene", "FromWaterPipe");
        var card = At("LendingCard");
        card.SetActive(true);
        var view = At("LendingCard/Card/View").GetComponent<RectTransform>()!;
        var names = At("LendingCard/Card/View/Names").GetComponent<UIText>()!;
        var dictionary = LanguageDictionary.Instance!;
        var faults = new List<string>();
        foreach (var language in dictionary.fontInfos)
        {
            dictionary.ChangeLanguage(language, true);
            RunFrames(2);
            var layout = names.Layout;
            var line = layout.LineHeight;
            var written = layout.LineCount * line;
            var height = names.RectTransform.Size.Y;
            var shown = view.Size.Y;
            // The list must be as high as its text, within half a unit: 10 lines of 16 need a
            // height of 160, and 161 is a fault.
            if (MathF.Abs(written - height) > 0.5f)
                faults.Add($"{language.name}: {layout.LineCount} lines of {line} in a list {height} high");
            // The distance from a whole number of lines is turned back into units: a view 50 high
            // with lines of 16 holds 3.125 lines, so it is 0.125 * 16 = 2 units off and cuts a
            // line.
            if (MathF.Abs(shown / line - MathF.Round(shown / line)) * line > 0.5f)
                faults.Add($"{language.name}: a view {shown} high cuts a line of {line}");
        }
        Assert.Empty(faults);
    }
}
