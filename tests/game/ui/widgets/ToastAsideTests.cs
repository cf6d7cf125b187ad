/*
 * Plays the museum scene with real keys and watches the notice panel while an item is taken and a
 * menu opens and closes. Two things are measured apart: which notice is current, and how visible
 * its panel is. A game notice can thus be shown to stay current while it is faded out, and a
 * system notice to stay visible. The last test compares the panel's rectangle with those of the
 * search screen's keys.
 */
using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

/// <summary>The toast of an item just taken in the museum, and the action menu opened right after it.</summary>
public sealed class ToastAsideTests : KeyedPlaceTest
{
    private static NotificationPost Post => NotificationPost.Instance!;

    // Long enough for any fade of the toast to end.
    private const int FadeFrames = 30;

    /// <summary>How much of the toast panel shows, through the groups at and above it.</summary>
    private static float Shown
    {
        // Multiplies the alpha of the groups from the panel up to the root, as nested groups dim
        // one another: 0.5 inside 0.5 gives 0.25. An object without a group counts as 1. Inactive
        // panels are searched too, so the panel is found even while it is off.
        get
        {
            var panels = new List<DCScriptlet>();
            Scenes.FindAll(panels, includeInactive: true);
            var panel = panels.First(e => e.selfUIID == RegisteredUIID.NOTICE_TEXT);
            var alpha = 1f;
            for (var t = panel.Transform; t is not null; t = t.Parent)
                alpha *= t.SceneObject.GetComponent<CanvasGroup>()?.Alpha ?? 1f;
            return alpha;
        }
    }

    [Fact]
    public void A_game_toast_fades_out_of_the_way_of_the_menu_and_comes_back_while_its_time_runs_on()
    {
        Open("Scenes/MuseumScene", "FromLibrary", STORY_BEEN_ARTMUSEUM);
        Search("Jar", "Take");
        // The notice need not appear in the frame in which the item is taken, so the test waits
        // for it.
        RunUntil(() => Post.currentNotice is not null, "the toast of the brush", 60);
        var brush = Post.currentNotice!;
        Assert.Equal(NotificationPost.NoticeType.GAME, brush.type);
        Assert.Equal(1f, Shown);

        OpenMenu("Jar");
        RunFrames(FadeFrames);
        // The same notice object is still current although nothing of it shows, so the menu has
        // hidden it and not ended it.
        Assert.Same(brush, Post.currentNotice);
        Assert.Equal(0f, Shown);

        Tap(Key.Escape);
        // The pattern returns to SEARCH once the menu has closed; the frames counted after that
        // are for the toast's fade back in.
        RunUntil(() => Pattern == RequestLockPatternID.SEARCH, "free exploration", 120);
        RunFrames(FadeFrames);
        Assert.Same(brush, Post.currentNotice);
        Assert.Equal(1f, Shown);
    }

    [Fact]
    public void A_system_toast_stays_in_sight_over_a_menu()
    {
        Open("Scenes/MuseumScene", "FromLibrary", STORY_BEEN_ARTMUSEUM);
        OpenMenu("Jar");
        // Posted with the menu already open, the case in which a game toast would be faded out.
        // The fade frames are still run, so that a late fade would be caught.
        Post.Post(new NotificationPost.Notice(NotificationPost.NoticeType.SYSTEM, "save", "Saved"));
        RunUntil(() => Post.currentNotice is not null, "the system toast", 60);
        RunFrames(FadeFrames);
        Assert.Equal(1f, Shown);
    }

    [Fact]
    public void A_toast_in_play_lies_clear_of_the_eye_the_pouch_and_the_item_in_hand()
    {
        Open("Scenes/MuseumScene", "FromLibrary", STORY_BEEN_ARTMUSEUM, STORY_TUTORIAL_ITEM);
        Search("Jar", "Take");
        RunUntil(() => Post.currentNotice is not null, "the toast of the brush", 60);
        // Positions are read after the fade frames, so that the toast is measured at rest.
        RunFrames(FadeFrames);
        var toast = RectOf<DCScriptlet>(e => e.selfUIID == RegisteredUIID.NOTICE_TEXT);
        var keys = new[]
        {
            RectOf<EyeScript>(_ => true),
            RectOf<ChangeUIScript>(e => e.toScreenUIID == RegisteredUIID.ITEM_SCREEN),
            RectOf<ItemIconUI>(_ => true),
        };
        foreach (var key in keys)
            Assert.False(Overlap(toast, key), $"The toast at {toast} lies over a key of the search screen at {key}.");
    }

    /// <summary>Where the one element that fits stands on its canvas now.</summary>
    private static Rect RectOf<T>(Predicate<T> which) where T : Component
    {
        // The search includes inactive elements and takes the first match; if there is none, the
        // test fails here with a null reference.
        var all = new List<T>();
        Scenes.FindAll(all, includeInactive: true);
        return RectTransform.Of(all.Find(which)!.SceneObject).RectInParent;
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely touch do not overlap: one ending at X
    /// 40 and one starting at X 40 are clear of each other.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
