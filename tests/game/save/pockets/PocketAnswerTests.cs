/*
 * Checks the pockets, which hold authored rows and answer from the flags which of them are held or
 * current. Each test gives a pocket its rows, sets flags, and compares the answers. The current
 * row is remembered as a name in a string flag, so the tests check both the stored text and the
 * row found from it. The log pocket differs in that its lines live in the flags themselves, and
 * the last test covers helpers that fill in missing ids.
 */
using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;
using Image = Lamplight.Game.SaveIDWithImageValue;
using Text = Lamplight.Game.SaveIDWithStringValue;

namespace Lamplight.Tests;

/// <summary>What the pockets answer from the flags alone: held rows in list order, current rows by name, lookups.</summary>
public sealed class PocketAnswerTests : PocketTest
{
    [Fact]
    public void Items_held_follow_their_flags_in_list_order_and_a_used_item_is_gone_unless_kept()
    {
        var items = Pocket<ItemPocket>();
        var (marble, key, cloth) = (Item(ITEM_HAS_MARBLE), Item(ITEM_HAS_APARTMENTKEY), Item(ITEM_HAS_WHISTLE));
        items.spriteDatas = [marble, key, cloth];
        // Set in the reverse of the row order, so that the result below shows that the rows decide
        // the order and not the time of pickup.
        Flags.setBoolValue(ITEM_HAS_WHISTLE, true);
        Flags.setBoolValue(ITEM_HAS_MARBLE, true);
        Assert.Equal([marble, cloth], items.GetItems());
        Assert.Null(items.GetCurrentItem());

        items.ChangeCurrentItem(marble);
        Assert.Equal("ITEM_HAS_MARBLE", Flags.getStringValue(Text.CURRENT_ITEM_ID));
        Assert.Same(marble, items.GetCurrentItem());
        // The lookup goes by flag id: the row passed in is a new one without an icon, and the icon
        // comes from the authored row.
        Assert.Same(marble.iconTexture, items.GetIcon(new ItemPocket.ItemDataSet { flagId = ITEM_HAS_MARBLE }));

        // With isKeep the flag stays set and the item remains held and current; without it, below,
        // the item leaves the list and is no longer current.
        items.UseItem(ITEM_HAS_MARBLE, isKeep: true);
        Assert.Equal([marble, cloth], items.GetItems());
        Assert.Same(marble, items.GetCurrentItem());

        items.UseItem(ITEM_HAS_MARBLE, isKeep: false);
        Assert.Equal([cloth], items.GetItems());
        Assert.Null(items.GetCurrentItem());

        // A stored name that matches no row, as a save could hold, has to give null and not throw.
        Flags.setStringValue(Text.CURRENT_ITEM_ID, "ITEM_HAS_NOTHING_AUTHORED");
        Assert.Null(items.GetCurrentItem());

        Flags.ResetData();
        Assert.Empty(items.GetItems());
    }

    [Fact]
    public void Memories_held_and_current_follow_their_flags_and_rows_are_found_by_picture()
    {
        var memories = Pocket<MemoryPocket>();
        var script = new SceneObject("Replay").AddComponent<MultiMethodScript>();
        var shoes = new MemoryPocket.MemoryDataSet { imageId = Image.MEMORY_SHOES, boolId = MEMORY_HAS_SHOES, memorySprite = Picture(), script = script };
        var pole = new MemoryPocket.MemoryDataSet { imageId = Image.MEMORY_POLE, boolId = MEMORY_HAS_POLE };
        memories.spriteDatas = [shoes, pole];
        Flags.setBoolValue(MEMORY_HAS_POLE, true);

        Assert.Equal([pole], memories.GetMemorys());
        Assert.Equal((shoes, shoes, (MemoryPocket.MemoryDataSet?)null), (memories.GetMemory("MEMORY_SHOES"), memories.GetMemory(Image.MEMORY_SHOES), memories.GetMemory("MEMORY_NONE")));
        // Carries the picture id and nothing else, so the sprite and script found must come from
        // the authored row with the same id.
        var copy = new MemoryPocket.MemoryDataSet { imageId = Image.MEMORY_SHOES };
        Assert.Equal((shoes.memorySprite, script), (memories.GetOldImage(copy), memories.GetEvent(copy)));

        Assert.Null(memories.GetCurrentMemory());
        // The name stored is that of the bool flag, not of the picture. The flag of this memory is
        // not set, so being current does not depend on being held.
        memories.SetCurrentMemory(shoes);
        Assert.Equal(("MEMORY_HAS_SHOES", shoes), (Flags.getStringValue(Text.CURRENT_MEMORY_ID), memories.GetCurrentMemory()));
    }

    [Fact]
    public void Gallery_entries_open_with_their_flags_and_the_current_one_is_found_by_title()
    {
        var gallery = Pocket<GalleryPocket>();
        // Two entries share a trigger, so a single flag opens both.
        var (walk, crow, marble) = (Entry("GALLERY_WALK_0000", STORY_MARBLE_FOUND), Entry("GALLERY_CROW_0000", STORY_MARBLE_USED), Entry("GALLERY_MARBLE_0000", STORY_MARBLE_FOUND));
        gallery.gallerySets = [walk, crow, marble];
        Flags.setBoolValue(STORY_MARBLE_FOUND, true);

        Assert.Equal([walk, marble], gallery.GetGallerys());
        // Asking by trigger returns its entries whether or not the flag is set; here it is not.
        Assert.Equal([crow], gallery.GetGallerys(STORY_MARBLE_USED));
        Assert.Equal((crow, (GalleryObject?)null), (gallery.GetGallery("GALLERY_CROW_0000"), gallery.GetGallery("GALLERY_NONE_0000")));
        Assert.Null(gallery.GetCurrentGallery());

        gallery.SetCurrentGallery(marble);
        Assert.Equal(("GALLERY_MARBLE_0000", marble), (Flags.getStringValue(Text.CURRENT_GALLERY_ID), gallery.GetCurrentGallery()));
    }

    [Fact]
    public void Canvases_show_the_remembered_picture_by_name_until_erased()
    {
        var pictures = Pocket<PicturePocket>();
        var bird = new DrawableDatas.PictureData { name = "Bird", group = [DrawableDatas.PictureGroup.BIRD], sprite = Picture() };
        pictures.drawables = new DrawableDatas { datas = [new() { name = "Fish" }, bird] };
        Flags.setStringValue(Text.CURRENT_PCTURE_ID, "Bird");

        // Takes the picture named by the current picture flag and remembers that name under the
        // canvas's own flag, so each canvas is independent of the others.
        pictures.SetPictureData(Text.CANVAS_ARTWALL);
        Assert.Equal(("Bird", bird, bird), (Flags.getStringValue(Text.CANVAS_ARTWALL), pictures.GetPictureData(Text.CANVAS_ARTWALL), pictures.GetCurrentPictureData()));
        Assert.Null(pictures.GetPictureData(Text.CANVAS_SCHOOL));

        // Erasing stores an empty name, which matches no picture, and so the canvas answers null
        // again.
        pictures.ErasePictureData(Text.CANVAS_ARTWALL);
        Assert.Equal(("", (DrawableDatas.PictureData?)null), (Flags.getStringValue(Text.CANVAS_ARTWALL), pictures.GetPictureData(Text.CANVAS_ARTWALL)));
    }

    [Fact]
    public void The_talk_log_keeps_lines_oldest_first_and_a_full_log_loses_its_oldest_500()
    {
        var log = Pocket<LogPocket>();
        for (var i = 0; i < 4000; i++)
            log.InsertLog("LINE_" + i);
        Assert.Equal((4000, "LINE_0"), (log.GetLogs().Count, log.GetLogs()[0]));

        // The log is full at 4000 lines. One more makes 4001, the oldest 500 go, and 3501 remain,
        // starting with LINE_500.
        log.InsertLog("LINE_4000");

        var lines = log.GetLogs();
        // The list handed out is the one in the flags and not a copy, so a caller that edits it
        // edits the saved log.
        Assert.Same(Flags.getStringListValue(SaveIDWithStringListValue.logIDs), lines);
        Assert.Equal((3501, "LINE_500", "LINE_4000"), (lines.Count, lines[0], lines[^1]));
    }

    [Fact]
    public void Named_pictures_and_materials_are_found_first_of_their_name_and_achievements_are_not_supported()
    {
        var images = Pocket<ImagePocket>();
        var (first, second) = (Picture(), Picture());
        images.sprites = new SpriteDatas { datas = [new() { name = "Door", sprite = first }, new() { name = "Door", sprite = second }] };
        Assert.Equal((first, (Sprite?)null), (images.GetImage("Door"), images.GetImage("Window")));

        var sepia = new Material();
        // The second row of the same name has no material, so finding sepia proves that the first
        // match wins.
        var materials = new MaterialDatas { datas = [new() { name = "Sepia", material = sepia }, new() { name = "Sepia" }] };
        Assert.Equal((sepia, (Material?)null), (materials.GetMaterial("Sepia"), materials.GetMaterial("Negative")));

        var achievements = Pocket<AchievementPocket>();
        RunFrames(1);
        Assert.Equal((false, (AchievementClient?)null), (achievements.IsSupport(), achievements.BollowClient()));
    }

    [Fact]
    public void Authoring_helpers_derive_keys_and_flags_from_the_names_of_their_ids()
    {
        var items = Pocket<ItemPocket>();
        var named = new ItemPocket.ItemDataSet { flagId = ITEM_HAS_APARTMENTKEY, nameId = "KEEP_0000" };
        items.spriteDatas = [Item(ITEM_HAS_MARBLE), named];
        // Derives the keys by dropping HAS_ from the flag name and adding a number:
        // ITEM_HAS_MARBLE gives ITEM_MARBLE_0000 for the name and ITEM_MARBLE_0010 for the
        // description. A name id that is already set is kept.
        items.SetAutoReset();
        Assert.Equal(("ITEM_MARBLE_0000", "ITEM_MARBLE_0010", "KEEP_0000"), (items.spriteDatas[0].nameId, items.spriteDatas[0].descriptionsId, named.nameId));

        var memories = Pocket<MemoryPocket>();
        memories.spriteDatas = [new() { imageId = Image.MEMORY_SHOES }, new() { imageId = Image.MEMORY_POLE, boolId = MEMORY_HAS_MARBLE, nameId = "OWN_0000" }];
        // Works the other way for the flag, putting HAS_ into the picture's name: MEMORY_SHOES
        // gives MEMORY_HAS_SHOES. The second row keeps its own flag and name, although its picture
        // would give others.
        memories.SetAutReset();
        Assert.Equal(("MEMORY_SHOES_0000", MEMORY_HAS_SHOES), (memories.spriteDatas[0].nameId, memories.spriteDatas[0].boolId));
        Assert.Equal(("OWN_0000", MEMORY_HAS_MARBLE), (memories.spriteDatas[1].nameId, memories.spriteDatas[1].boolId));
    }

    /// <summary>
    /// Makes a new picture for each item, so that a test comparing icons by reference can tell the
    /// rows apart.
    /// </summary>
    private static ItemPocket.ItemDataSet Item(SaveIDWithBoolValue flag) => new() { flagId = flag, iconTexture = Picture() };

    private static GalleryObject Entry(string title, SaveIDWithBoolValue flag) => new() { TitleID = title, TriggerID = flag };
}
