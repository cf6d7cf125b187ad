/*
 * Checks how the flag store fills itself from a slot, converts its keys and keeps its pictures.
 * The first test writes value files by hand with SaveStore, using the game's own password setting,
 * so that a slot with chosen gaps can be loaded. The others work in memory only.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class FlagSnapshotTests : SaveTest
{
    private int told;

    /// <summary>
    /// Counts the notices in the test's own field, so the test can tell one notice for the whole
    /// load from one for each value.
    /// </summary>
    private sealed class Counter(FlagSnapshotTests test) : IFlagChangeHandler
    {
        public void OnChangeFlag() => test.told++;
    }

    [Fact]
    public void A_slot_that_lacks_a_later_member_gives_it_its_start_value_and_keeps_unknown_keys()
    {
        Flags.intInitValues = [new() { id = SaveIDWithIntValue.ANT_FLOOR, value = 4 }];
        Flags.stringInitValues = [new() { id = SaveIDWithStringValue.CURRENT_CLOTH_NAME, value = "DEFAULT" }];
        var sealedWith = SaveSettings.Aes(BuildSettings.Get(BuildSettings.SavePassword));
        var store = new SaveStore(DataFolder);
        // Only PIPE_POS and a number without a member are stored. ANT_FLOOR is left out on purpose
        // and must get its start value of 4.
        store.Save(NoSceneSaveData.AUTO_VALUES_PATH, "values3", new Dictionary<int, int> { [(int)SaveIDWithIntValue.PIPE_POS] = 9, [0x7777] = 1 }, sealedWith);
        store.Save(NoSceneSaveData.AUTO_VALUES_PATH, "values1", new Dictionary<int, bool> { [(int)SaveIDWithBoolValue.STORY_MEET195] = true }, sealedWith);
        Flags.addFlagChangeHandler(new Counter(this));

        Flags.Load();

        Assert.Equal(9, Flags.getIntValue(SaveIDWithIntValue.PIPE_POS));
        Assert.Equal(4, Flags.getIntValue(SaveIDWithIntValue.ANT_FLOOR));
        // Neither stored nor given a start value, so it reads as zero.
        Assert.Equal(0, Flags.getIntValue(SaveIDWithIntValue.WATER_HEIGHT));
        Assert.Equal(1, Flags.getIntValue((SaveIDWithIntValue)0x7777));
        Assert.Equal("DEFAULT", Flags.getStringValue(SaveIDWithStringValue.CURRENT_CLOTH_NAME));
        Assert.True(Flags.getBoolValue(SaveIDWithBoolValue.STORY_MEET195));
        Assert.Empty(Flags.getStringListValue(SaveIDWithStringListValue.logIDs));
        Assert.Equal(1, told);
        // The slot has no picture either, yet a texture is there to read, and its red at (300, 10)
        // is 0.
        Assert.Equal(0, Flags.getImageValue(SaveIDWithImageValue.MEMORY_SHOES).Texture!.Pixels[(10 * 512 + 300) * 4]);
    }

    [Fact]
    public void Converted_keys_come_back_equal_even_when_no_member_names_them()
    {
        var map = new Dictionary<SaveIDWithBoolValue, bool> { [SaveIDWithBoolValue.HAL_SPEC_READ] = true, [(SaveIDWithBoolValue)0x1234567] = false };
        var back = DataSaver.ConvertToEnumKeyDictionary(DataSaver.ConvertToStringKeyDictionary(map), EqualityComparer<SaveIDWithBoolValue>.Default);
        Assert.Equal(map, back);
        // Despite the method's name the keys are integers: HAL_SPEC_READ becomes 0x5000001, its
        // number in the enum.
        Assert.Equal(0x5000001, DataSaver.ConvertToStringKeyDictionary(map).Keys.First());
    }

    [Fact]
    public void The_first_capture_of_a_new_game_starts_a_blank_atlas_and_later_ones_draw_into_it()
    {
        Flags.setImageValue(SaveIDWithImageValue.MEMORY_SHOES, Picture(100));
        Flags.setImageValue(SaveIDWithImageValue.MEMORY_POLE, Picture(150));
        var atlas = Flags.getImageValue(SaveIDWithImageValue.MEMORY_SHOES).Texture!;
        Assert.Same(atlas, Flags.getImageValue(SaveIDWithImageValue.MEMORY_POLE).Texture);
        Assert.Equal(100, atlas.Pixels[(10 * 512 + 300) * 4]);
        // Both pictures share one atlas 512 wide. The pole's is read at (10, 154), ten rows into
        // the part that starts at row 144, and the shoes' pixel above must have survived the
        // second drawing.
        Assert.Equal(150, atlas.Pixels[((144 + 10) * 512 + 10) * 4]);
        // A new picture does not count as a changed value; it is tracked by a flag of its own.
        Assert.False(Flags.CheckChange());
        Assert.True(Flags.IsImageChanged);
    }
}
