using Lamplight.Game;
using static Lamplight.Tests.PlayedWindow;

namespace Lamplight.Tests;

/// <summary>
/// The check that the kill runs make of a slot after each kill tells a slot that moved whole from one that mixes
/// two saves, on slots the game wrote.
/// </summary>
public sealed class SlotMoveCheckTests : SaveTest
{
    [Fact]
    public void A_slot_is_the_save_before_or_a_whole_newer_one_and_any_file_of_the_other_save_in_it_fails()
    {
        Flags.setBoolValue(SaveIDWithBoolValue.STORY_POLE_SCANED, true);
        Flags.setImageValue(SaveIDWithImageValue.MEMORY_SHOES, Picture(90));
        Autosave(40);
        var before = SlotNow(DataFolder, DataSaver.AUTO_PATH, "the first save");
        Flags.setBoolValue(SaveIDWithBoolValue.STORY_MEET195, true);
        Flags.setImageValue(SaveIDWithImageValue.MEMORY_SHOES, Picture(120));
        Autosave(41);
        var after = SlotNow(DataFolder, DataSaver.AUTO_PATH, "the second save");
        Assert.Equal(before.Keys.Order(), after.Keys.Order());

        Assert.True(KeptOrMovedWhole(before, before, "kept"));
        Assert.False(KeptOrMovedWhole(before, after, "moved"));
        // Each file that the new save changed, left as it was before, alone, is a mix; but for the memories'
        // picture atlas, which the digest leaves out as the game's own check on a continue does.
        var mixes = 0;
        foreach (var name in after.Keys)
        {
            if (before[name].AsSpan().SequenceEqual(after[name]) || name == NoSceneSaveData.IMAGE_VALUES_KEY)
                continue;
            var mixed = new Dictionary<string, byte[]>(after) { [name] = before[name] };
            Assert.ThrowsAny<Xunit.Sdk.XunitException>(() => KeptOrMovedWhole(before, mixed, name));
            mixes++;
        }
        // The values, the summary and the digest at least.
        Assert.True(mixes >= 3, $"Only {mixes} files changed between the saves.");
    }

    // With its own picture, so that two saves in one second still differ in their summaries, as a player's do.
    private void Autosave(byte shade)
    {
        Saver.SaveAll(Picture(shade), false, "", "");
        Box.SaveWait();
        RunFrames(1);
        Box.SaveWait();
    }
}
