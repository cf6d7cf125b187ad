/*
 * Checks which toasts the item, memory, gallery and picture pockets and the Volta flag checker
 * post, and what they leave in the flag store. A test creates its pocket under the base system,
 * fills its rows by hand, calls it, and then lets Toasts play the queue out and return the texts
 * shown. The gallery and the checker compare the flag they are given with what the store holds at
 * that moment, so where a test sets a flag itself, doing it before or after CheckAndNotify decides
 * the result.
 */
using Lamplight.Game;
using static Lamplight.Game.NotificationPost;
using static Lamplight.Game.SaveIDWithBoolValue;
using Text = Lamplight.Game.SaveIDWithStringValue;

namespace Lamplight.Tests;

/// <summary>The toasts the pockets post when the player gets something, in the game's own texts and panel.</summary>
public sealed class PocketNoticeTests : PocketTest
{
    /// <summary>
    /// Gives texts to the name ids used in the rows, since a toast shows the text and not the id:
    /// ITEM_MARBLE_0000 comes out as Marble.
    /// </summary>
    public PocketNoticeTests() =>
        AddTable("ITEMS",
            ("ITEM_MARBLE_0000", "Marble"), ("GALLERY_WALK_0000", "The night walk"), ("GALLERY_CROW_0000", "The crow"),
            ("VOLTA_TRACE_0000", "Trace"), ("VOLTA_BEAM_0000", "Beam"));

    [Fact]
    public void An_item_is_announced_each_time_it_is_obtained_and_remembered_as_the_last()
    {
        var items = Pocket<ItemPocket>();
        var marble = new ItemPocket.ItemDataSet { flagId = ITEM_HAS_MARBLE, nameId = "ITEM_MARBLE_0000" };
        // The marble's row is second, so a lookup that simply took the first row would fail here.
        items.spriteDatas = [new() { flagId = ITEM_HAS_SHOES }, marble];

        items.ObtainItem(ITEM_HAS_MARBLE);
        Assert.Equal((true, "ITEM_HAS_MARBLE", marble), (Flags.getBoolValue(ITEM_HAS_MARBLE), items.obtainItem, items.GetObtainItem()));
        items.ObtainItem(ITEM_HAS_MARBLE);
        // A flag without a row is still set, but it logs an error and posts nothing, so three
        // calls leave two toasts.
        ExpectError("no row for ITEM_HAS_BOTTLE");
        items.ObtainItem(ITEM_HAS_BOTTLE);

        Assert.Equal(["GAME item: Got: Marble", "GAME item: Got: Marble"], Toasts());
        Assert.True(Flags.getBoolValue(ITEM_HAS_BOTTLE));
    }

    [Fact]
    public void The_first_capture_of_a_memory_is_announced_and_gives_it_and_a_later_one_only_replaces_its_picture()
    {
        var memories = Pocket<MemoryPocket>();
        var images = Pocket<ImagePocket>();
        var shoes = new MemoryPocket.MemoryDataSet { imageId = SaveIDWithImageValue.MEMORY_SHOES, boolId = MEMORY_HAS_SHOES, nameId = "ITEM_MARBLE_0000" };
        memories.spriteDatas = [shoes];

        memories.SetNewMemory(SaveIDWithImageValue.MEMORY_SHOES, Capture(100));
        Assert.Equal((true, 100), (Flags.getBoolValue(MEMORY_HAS_SHOES), ShadeOf(memories.GetNewImage(shoes)!)));
        // The flag is set by now, so this capture posts nothing. The memory pocket and the image
        // pocket must both give the new shade, 150 in place of 100.
        memories.SetNewMemory(SaveIDWithImageValue.MEMORY_SHOES, Capture(150));
        Assert.Equal((150, 150), (ShadeOf(memories.GetNewImage(shoes)!), ShadeOf(images.GetImage(SaveIDWithImageValue.MEMORY_SHOES)!)));

        // A picture id without a memory row is reported, yet its capture is stored all the same:
        // 70 is read back from the image pocket.
        ExpectError("no row for MEMORY_POLE");
        memories.SetNewMemory(SaveIDWithImageValue.MEMORY_POLE, Capture(70));
        Assert.Equal(70, ShadeOf(images.GetImage(SaveIDWithImageValue.MEMORY_POLE)!));

        Assert.Equal(["GAME eye: New memory: Marble"], Toasts());
    }

    [Fact]
    public void A_flag_that_opens_gallery_entries_announces_each_in_list_order_once_before_it_is_set()
    {
        var gallery = Pocket<GalleryPocket>();
        gallery.gallerySets =
        [
            new() { TitleID = "GALLERY_WALK_0000", TriggerID = STORY_MARBLE_FOUND },
            new() { TitleID = "GALLERY_NONE_0000", TriggerID = STORY_MARBLE_USED },
            new() { TitleID = "GALLERY_CROW_0000", TriggerID = STORY_MARBLE_FOUND },
        ];

        // The flag is still false here, so both rows with this trigger post. Once it is set, the
        // same call posts nothing. The row between them has another trigger and is passed over.
        gallery.CheckAndNotify(STORY_MARBLE_FOUND);
        Flags.setBoolValue(STORY_MARBLE_FOUND, true);
        gallery.CheckAndNotify(STORY_MARBLE_FOUND);
        gallery.CheckAndNotify(ITEM_HAS_SHOES);

        Assert.Equal(["GAME hal: Added to the gallery: The night walk", "GAME hal: Added to the gallery: The crow"], Toasts());
    }

    [Fact]
    public void A_remembered_picture_is_announced_also_when_cleared_and_an_unknown_one_changes_nothing()
    {
        var pictures = Pocket<PicturePocket>();
        pictures.drawables = new DrawableDatas { datas = [new() { name = "Fish" }] };

        pictures.ChangeCurrentPictureData("Fish");
        Assert.Equal("Fish", Flags.getStringValue(Text.CURRENT_PCTURE_ID));
        // No drawable is named Whale, so the stored name stays Fish and no toast comes. The empty
        // name needs no drawable: it clears the store and posts the same text as a real picture,
        // which makes two toasts in all.
        pictures.ChangeCurrentPictureData("Whale");
        Assert.Equal("Fish", Flags.getStringValue(Text.CURRENT_PCTURE_ID));
        pictures.ChangeCurrentPictureData("");
        Assert.Equal("", Flags.getStringValue(Text.CURRENT_PCTURE_ID));

        Assert.Equal(["GAME hal: Hal holds a picture in mind.", "GAME hal: Hal holds a picture in mind."], Toasts());
    }

    [Fact]
    public void A_new_opponent_is_announced_when_the_second_flag_of_a_pair_is_set()
    {
        var checker = Checker();

        checker.CheckAndNotify(SUBEVENT_VOLTA_UPDATE_C);
        Flags.setBoolValue(SUBEVENT_VOLTA_UPDATE_C, true);
        Assert.Empty(Toasts());

        // WIN_B finds its partner UPDATE_C already set and completes the pair. UPDATE_D then looks
        // for WIN_C, which is not set, so the count stays at one.
        checker.CheckAndNotify(SUBEVENT_VOLTA_WIN_B);
        checker.CheckAndNotify(SUBEVENT_VOLTA_UPDATE_D);

        Assert.Equal(["GAME 195: 195 has grown stronger."], Toasts());
    }

    [Fact]
    public void An_update_flag_that_completes_a_pair_ends_the_check_and_a_won_flag_goes_on_to_its_card()
    {
        var checker = Checker();
        Flags.setBoolValue(SUBEVENT_VOLTA_WIN_B, true);
        checker.CheckAndNotify(SUBEVENT_VOLTA_UPDATE_C);
        Assert.Equal(["GAME 195: 195 has grown stronger."], Toasts());

        Flags.setBoolValue(SUBEVENT_VOLTA_UPDATE_D, true);
        // WIN_C completes the pair with UPDATE_D and also has a row among the cards, so one call
        // posts two toasts, the opponent's first. Toasts starts a new list at each call, so the
        // toast from above is not counted again.
        checker.CheckAndNotify(SUBEVENT_VOLTA_WIN_C);
        Assert.Equal(["GAME 195: 195 has grown stronger.", "GAME vcard: New card: Trace"], Toasts());
    }

    [Fact]
    public void A_card_is_announced_each_time_its_flag_is_set_in_the_queue_of_its_row()
    {
        var checker = Checker();

        // An earlier call does not hold a card back, so Trace is posted twice. Beam's row names
        // the VOLTA_RIGHT queue, which Toasts does not wait for, and the knife has no row and
        // posts nothing.
        checker.CheckAndNotify(VOLTA_TRACE);
        checker.CheckAndNotify(VOLTA_TRACE);
        checker.CheckAndNotify(VOLTA_BEAM);
        checker.CheckAndNotify(VOLTA_KNIFE);

        Assert.Equal(1, Post.WaitingCount(NoticeType.VOLTA_RIGHT));
        Assert.Equal(["GAME vcard: New card: Trace", "GAME vcard: New card: Trace"], Toasts());
    }

    [Fact]
    public void The_announcements_follow_the_current_language()
    {
        var items = Pocket<ItemPocket>();
        // This name id belongs to the game's own texts, so the name inside the toast changes with
        // the language as well as the sentence around it.
        items.spriteDatas = [new() { flagId = ITEM_HAS_MARBLE, nameId = "UI_LAST_SAVED_0000" }];
        var shown = new List<string>();
        foreach (var record in new[] { "FontPixel_jp", "NotoSansMonoC_gr", "NotoSansMonoC_ko" })
        {
            Speak(record);
            // A change of language has a notice of its own.
            Post.Clear();
            items.ObtainItem(ITEM_HAS_MARBLE);
            shown.AddRange(Toasts());
        }

        Assert.Equal(["GAME item: 「最終セーブ」を手に入れた", "GAME item: Erhalten: Zuletzt gespeichert", "GAME item: ‘마지막 저장’을(를) 손에 넣었다"], shown);
    }

    /// <summary>
    /// Builds a checker with two pairs, each joining an update to the win one letter before it: C
    /// with B, D with C. WIN_C stands in a pair and among the cards too, which lets a single flag
    /// give two toasts.
    /// </summary>
    private static VoltaFlagChecker Checker()
    {
        var checker = Pocket<VoltaFlagChecker>();
        checker.notices =
        [
            new() { updateID = SUBEVENT_VOLTA_UPDATE_C, wonID = SUBEVENT_VOLTA_WIN_B },
            new() { updateID = SUBEVENT_VOLTA_UPDATE_D, wonID = SUBEVENT_VOLTA_WIN_C },
        ];
        checker.items =
        [
            new() { itemID = VOLTA_TRACE, nameID = "VOLTA_TRACE_0000" },
            new() { itemID = SUBEVENT_VOLTA_WIN_C, nameID = "VOLTA_TRACE_0000" },
            new() { itemID = VOLTA_BEAM, nameID = "VOLTA_BEAM_0000", noticeType = NoticeType.VOLTA_RIGHT },
        ];
        return checker;
    }
}
