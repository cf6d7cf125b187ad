/*
 * Plays the first two places from start to end in a single test, sending keys and reading the
 * game's state to decide when to send the next. WalkTo, Choose and PlayEvent are the three steps
 * of a visit: go beside a thing, pick a row of its action menu, and read the event that follows
 * until control returns. The lock pattern tells which screen takes input, so nearly all waits are
 * on it. PlayEvent also records the item pictures that pass by in panels, which the test checks
 * later. The steps depend on each other: items taken early are used or reviewed further on.
 */
using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

/// <summary>
/// The school road and the flats played from a new game by keys alone, as a player would: each step waits
/// for what the screen shows and answers it with the key the player would press.
/// </summary>
public sealed class FirstPlacesPlayTests : MenusTest
{
    /// <summary>
    /// Reaches to both sides of the target, so the walk stops inside a band 12 units wide.
    /// </summary>
    private const float Near = 6f;

    // The pictures that the found and used panels showed while an event played, by their element.
    private readonly List<(RegisteredUIID Panel, Sprite? Icon)> panels = [];

    private static Hal Hal => Hal.Instance!;

    private static NoSceneSaveData Flags => NoSceneSaveData.Instance!;

    private static RequestLockPatternID Pattern => Receptor.GetLockPattern();

    /// <summary>
    /// Takes the first one found, and throws if the loaded scenes have none.
    /// </summary>
    private static T Find<T>() where T : Component => All<T>()[0];

    private static List<T> All<T>() where T : Component
    {
        var found = new List<T>();
        Scenes.FindAll(found, true);
        return found;
    }

    private static TutorialText Band => Find<TutorialText>();

    /// <summary>
    /// Searches anew on each call, so a name such as "Lamp", used in both places, is looked up
    /// among the scenes loaded at that moment.
    /// </summary>
    private static NCDioramaScriptlet Searchable(string name)
    {
        var found = new List<NCDioramaScriptlet>();
        Scenes.FindAll(found, true);
        return found.First(s => s.SceneObject.Name == name);
    }

    /// <summary>Walks Hal by the arrow keys until he stands near the point along the ground.</summary>
    private void WalkTo(float x)
    {
        WaitForPattern(RequestLockPatternID.SEARCH);
        // The direction is chosen once and the key stays down, so a walk past the band would not
        // turn back; the wait would fail instead.
        var key = x > Hal.body2d!.Position.X ? Key.Right : Key.Left;
        Machine.Input.Press(key);
        RunUntil(() => Math.Abs(Hal.body2d!.Position.X - x) < Near, $"Hal to walk to {x}");
        Machine.Input.Release(key);
        RunFrames(4);
    }

    /// <summary>Searches beside Hal and picks the row of the named script in the action menu.</summary>
    private void Choose(string searchable, string row)
    {
        WaitForPattern(RequestLockPatternID.SEARCH);
        Tap(Key.Enter);
        WaitForPattern(RequestLockPatternID.ACTION);
        var menu = Find<ActionOperator>();
        // Catches a stop beside the wrong thing here, before a row of its menu is picked.
        Assert.Equal(searchable, menu.target!.SceneObject.Name);
        RunUntil(() => !menu.controller!.IsScrolling, "the action menu to come to rest");
        // Steps down until the selected row bears the name. The count of rows is the limit, so a
        // missing row fails with a message and does not loop for ever. The list must come to rest
        // after each step before the selection is read again.
        for (var step = 0; menu.selectedMethod!.SceneObject.Name != row; step++)
        {
            Assert.True(step < menu.actionCellDatas.Count, $"{searchable} offers no row {row}.");
            Tap(Key.Down);
            RunUntil(() => !menu.controller!.IsScrolling, "the step to the next row");
        }
        Tap(Key.Enter);
        RunUntil(() => Pattern != RequestLockPatternID.ACTION, "the action menu to close");
    }

    /// <summary>
    /// Reads every line of the event to its end, when the screen of the pattern takes input again; a meditation
    /// is looked at as the action says, and left.
    /// </summary>
    private void PlayEvent(Action? onMeditation = null, RequestLockPatternID back = RequestLockPatternID.SEARCH)
    {
        // The condition does the playing: each call looks at the screen, sends at most one answer,
        // runs a few frames and returns false until the event is over.
        RunUntil(() =>
        {
            // Both parts are needed: the screen must take input again, and no event may still be
            // alive behind it.
            if (Pattern == back && EventSequenser.Instance!.GetAliveCount(false) == 0)
                return true;
            // Called on each round because the item panels show only for a while during the event;
            // a look at the end would miss them.
            Watch();
            switch (Pattern)
            {
                case RequestLockPatternID.TEXTBOX when EventSequenser.Instance!.GetAliveCount(false) > 0:
                    Tap(Key.Enter);
                    break;
                case RequestLockPatternID.MEDITATION when Switcher.IsActive(RegisteredUIID.MEDITATION_SCREEN):
                    onMeditation?.Invoke();
                    // Cleared after its first use, so the action runs once even if the screen is
                    // still up on the next round, before Escape has closed it.
                    onMeditation = null;
                    Tap(Key.Escape);
                    break;
            }
            // Gives the game time to take the key before the pattern is read again.
            RunFrames(4);
            return false;
        }, "the event to end");
    }

    private void Watch()
    {
        foreach (var icon in All<ItemIconUI>())
        {
            // The two ids form one pattern, so the checks after it apply to both. A pair of panel
            // and picture is added once, however many rounds it stays visible, which keeps the
            // list in order of first appearance.
            if (icon.selfUIID is RegisteredUIID.EVENT_GETICON or RegisteredUIID.EVENT_USEICON && icon.IsValid()
                && !panels.Contains((icon.selfUIID, icon.icon!.Sprite)))
                panels.Add((icon.selfUIID, icon.icon!.Sprite));
        }
    }

    private static Sprite? IconOf(SaveIDWithBoolValue item)
    {
        var pocket = ItemPocket.Instance!;
        // First throws when the pocket has no entry for the item, so a missing picture entry can't
        // pass as null.
        return pocket.GetIcon(pocket.spriteDatas.First(i => i.flagId == item));
    }

    /// <summary>On the meditation screen: the present, then the past over it, away and back again.</summary>
    private void Compare()
    {
        var meditation = Find<MeditationOperator>();
        var memory = MemoryPocket.Instance!.GetCurrentMemory()!;
        // Compared by reference: the screen must show the very sprites that belong to the current
        // memory.
        Assert.Same(MemoryPocket.Instance.GetNewImage(memory), meditation.newImage!.Sprite);
        Assert.Same(memory.memorySprite, meditation.oldImage!.Sprite);
        // The button back to the present appears once the past lies on top, so it marks the moment
        // when Enter can switch.
        RunUntil(() => Switcher.IsActive(RegisteredUIID.TO_NOW_BUTTON), "the past to come over the present");
        Tap(Key.Enter);
        RunUntil(() => !Switcher.IsActive(RegisteredUIID.OLD_IMAGE), "the present to show again");
        Assert.True(Switcher.IsActive(RegisteredUIID.TO_PAST_BUTTON));
        Tap(Key.Enter);
        RunUntil(() => Switcher.IsActive(RegisteredUIID.OLD_IMAGE), "the past to show again");
    }

    private void WaitToRest(ListScroller list) => RunUntil(() => !list.IsScrolling, "the list to come to rest");

    [Fact]
    public void From_a_new_game_two_items_are_taken_and_one_used_a_memory_compared_an_entry_replayed_outside_the_log_and_the_log_paged()
    {
        ToNewGame();
        // Stops 14 units to the left of the lamp; a plus sign, as for the shoes, stops to the
        // right.
        WalkTo(Searchable("Lamp").Transform.Position.X - 14f);
        Choose("Lamp", "Look");
        PlayEvent();
        Assert.True(Flags.getBoolValue(STORY_KNOW_SCANABLE));

        WalkTo(Searchable("Shoes").Transform.Position.X + 14f);
        Choose("Shoes", "Remember");
        PlayEvent(Compare);
        Assert.True(Flags.getBoolValue(ITEM_HAS_SHOES));
        Assert.True(Flags.getBoolValue(GALLERY_HAS_SHOES));
        // The whole list is compared, so this also proves that looking at the lamp showed no item
        // panel.
        Assert.Equal([(RegisteredUIID.EVENT_GETICON, IconOf(ITEM_HAS_SHOES))], panels);

        Machine.Input.Press(Key.Right);
        RunUntil(() => Scenes.ActiveScene.Name == "ApartmentScene", "the way up to the flats", 3000);
        Machine.Input.Release(Key.Right);
        // Reads through whatever event the arrival starts; with none running and the player free
        // to move, it returns at once.
        PlayEvent();

        WalkTo(Searchable("Crow").Transform.Position.X + 14f);
        Choose("Crow", "Shake");
        PlayEvent();
        var band = new TutorialBand();
        WalkTo(Searchable("Flowerbed").Transform.Position.X - 14f);
        Choose("Flowerbed", "Take");
        PlayEvent(Compare);
        Assert.True(Flags.getBoolValue(ITEM_HAS_MARBLE));

        // The pouch's tutorial leads from the pouch's key to the marble in Hal's hand, each step by the keys
        // its glyphs show: the pouch's (beside the pouch's picture), the arrow right (the fourth small glyph) and
        // OK, then OK again.
        RunUntil(() => Band.IsValid(), "the pouch's tutorial to show");
        Assert.Equal("UI_TUTORIAL_ITEM1_0000", band.Step?.descriptonID1);
        Tap(band.Key(1));
        WaitForPattern(RequestLockPatternID.ITEM);
        var items = Find<ItemOperator>();
        // The pouch lists the items in the order in which they were taken.
        Assert.Equal([ITEM_HAS_SHOES, ITEM_HAS_MARBLE], items.itemLineup.ConvertAll(i => i.flagId));
        RunFrames(15);
        Assert.Equal("UI_TUTORIAL_ITEM2_0000", band.Step?.descriptonID1);
        Tap(band.Key(3));
        // The first press only lands on the first item, so the marble, second in the row, takes
        // two.
        Assert.Equal(ITEM_HAS_SHOES, items.targetParam!.flagId);
        Tap(band.Key(3));
        Assert.Equal(ITEM_HAS_MARBLE, items.targetParam!.flagId);
        Tap(band.Key());
        WaitForPattern(RequestLockPatternID.OK_CANCEL);
        Assert.Equal("UI_TUTORIAL_ITEM3_0000", band.Step?.descriptonID1);
        Tap(band.Key());
        WaitForPattern(RequestLockPatternID.SEARCH);
        Assert.Equal(nameof(ITEM_HAS_MARBLE), ItemPocket.Instance!.GetCurrentItem()!.flagId.ToString());
        RunUntil(() => !Band.IsValid(), "the pouch's tutorial to end");

        WalkTo(Searchable("LadderFoot").Transform.Position.X);
        Choose("LadderFoot", "Up");
        PlayEvent();
        WalkTo(Searchable("Lamp").Transform.Position.X - 14f);
        Choose("Lamp", "Marble");
        PlayEvent();
        Assert.True(Flags.getBoolValue(STORY_MODIFY195));
        // The last entry is the use of the marble. The item is then gone from the flags, while the
        // shoes, which were not used, remain.
        Assert.Equal((RegisteredUIID.EVENT_USEICON, IconOf(ITEM_HAS_MARBLE)), panels[^1]);
        Assert.False(Flags.getBoolValue(ITEM_HAS_MARBLE));
        Assert.True(Flags.getBoolValue(ITEM_HAS_SHOES));

        // Through the eye: a memory compared once more, the shoes replayed from the gallery, and the log paged.
        Tap(Key.E);
        WaitForPattern(RequestLockPatternID.MEMORY);
        Tap(Key.M);
        WaitForPattern(RequestLockPatternID.MEMORY_PREVIEW);
        var memories = Find<MemoryOperator>();
        WaitToRest(memories.controller!);
        Assert.Equal([MEMORY_HAS_SHOES, MEMORY_HAS_MARBLE], memories.memoryList.ConvertAll(m => m.boolId));
        Assert.All(All<MemoryScrollCell>().Where(c => c.memoryParam is not null), c =>
            Assert.DoesNotContain("is unknown", c.title!.Text, StringComparison.Ordinal));
        Tap(Key.Up);
        WaitToRest(memories.controller!);
        Assert.Equal(MEMORY_HAS_SHOES, MemoryPocket.Instance!.GetCurrentMemory()!.boolId);
        Tap(Key.Enter);
        // The replay was started from the preview, so that is the screen it returns to; waiting
        // for SEARCH would never end.
        PlayEvent(Compare, RequestLockPatternID.MEMORY_PREVIEW);
        Tap(Key.Escape);
        WaitForPattern(RequestLockPatternID.MEMORY);

        Tap(Key.G);
        WaitForPattern(RequestLockPatternID.GALLERY);
        var gallery = Find<GalleryOperator>();
        WaitToRest(gallery.controller!);
        Assert.Equal("GALLERY_SHOES_0000", Assert.Single(gallery.galleryList).TitleID);
        // Counted before the replay, to show afterwards that its lines were not added to the log.
        var logged = LogPocket.Instance!.GetLogs().Count;
        Tap(Key.Enter);
        // The text box has to be seen first. Right after the key the pattern may still be GALLERY
        // with no event alive, and PlayEvent would take that for the end.
        RunUntil(() => Pattern == RequestLockPatternID.TEXTBOX, "the entry's talk");
        PlayEvent(back: RequestLockPatternID.GALLERY);
        Assert.Equal(logged, LogPocket.Instance.GetLogs().Count);
        Tap(Key.Escape);
        WaitForPattern(RequestLockPatternID.MEMORY);

        Tap(Key.L);
        WaitForPattern(RequestLockPatternID.LOG);
        var log = Find<LogOperator>();
        WaitToRest(log.controller!);
        // The log opens on its newest line, the last row.
        Assert.Equal(log.logCount - 1, log.selectIndex);
        Assert.DoesNotContain(log.logList, key => key.StartsWith("GALLERY_", StringComparison.Ordinal));
        (Key Key, int Row)[] pages = [(Key.Up, log.logCount - 2), (Key.Up, log.logCount - 3), (Key.Home, 0), (Key.Down, 1), (Key.End, log.logCount - 1)];
        // Each row follows from where the previous key left off. With ten lines the log starts at
        // row 9, then goes to 8, 7, 0, 1 and 9.
        foreach (var (key, row) in pages)
        {
            Tap(key);
            WaitToRest(log.controller!);
            Assert.Equal(row, log.selectIndex);
        }
        Tap(Key.Escape);
        WaitForPattern(RequestLockPatternID.MEMORY);
        Tap(Key.Escape);
        WaitForPattern(RequestLockPatternID.SEARCH);
    }
}
