/*
 * Checks the meditation screen, which shows a memory's past and present pictures over the memory
 * list. The tests mark a memory as held, open the list so that this memory becomes current, and
 * then put the screen into its looking-back state by hand instead of running the memory's own
 * script. From there OK or a click switches between the pictures, and Back closes the screen. Two
 * tests lay the lesson over it and check its layout and which requests it lets through.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class MeditationTests : InGameMenuTest
{
    private static bool Open(RegisteredUIID id) => Switcher.IsActive(id);

    // What looking back at a memory leaves on the screen: the meditation screen showing the past, with the way
    // to the present and the way out.
    private void LookBack()
    {
        Switcher.ResetActive(RegisteredUIID.MEDITATION_SCREEN);
        Switcher.ChangeActive(RegisteredUIID.MEDITATION_SCREEN, true);
        Switcher.ChangeActive(RegisteredUIID.OLD_IMAGE, true);
        Switcher.ChangeActive(RegisteredUIID.TO_NOW_BUTTON, true);
        Switcher.ChangeActive(RegisteredUIID.MEDITATION_BACK, true);
        Receptor.ChangeLockPattern(RequestLockPatternID.MEDITATION);
        // Gives the switched parts time to settle before a test reads them or sends input.
        RunFrames(30);
    }

    [Fact]
    public void OK_takes_the_past_away_and_brings_it_back_and_Back_leaves_for_the_memory_list()
    {
        // Must be set before the list is opened: without a held memory the list has no rows, and
        // there is nothing to look back at.
        Flags.setBoolValue(SaveIDWithBoolValue.MEMORY_HAS_SHOES, true);
        var capture = new Texture(256, 144);
        Flags.setImageValue(SaveIDWithImageValue.MEMORY_SHOES, capture);
        OpenMemoryScreen();
        var memories = Find<MemoryOperator>();
        OpenFolder(Key.M, RequestLockPatternID.MEMORY_PREVIEW, memories.controller!);

        LookBack();
        var meditation = Find<MeditationOperator>();
        var memory = MemoryPocket.Instance!.GetCurrentMemory()!;
        Assert.Same(memory.memorySprite, meditation.oldImage!.Sprite);
        Assert.Same(MemoryPocket.Instance.GetNewImage(memory), meditation.newImage!.Sprite);
        // Only the start is compared, since the label may carry more text after the memory's name.
        Assert.StartsWith(LanguageDictionary.Instance!.GetText(memory.nameId), meditation.pastTitleLabel!.Text);

        // The list under it does not move meanwhile.
        Tap(Key.Up);
        // With a single row, Up would ask for row 0 again, and a step at an end still scrolls.
        // Stillness therefore means that the request did not reach the list.
        Assert.False(memories.controller!.IsScrolling);

        Tap(Key.Enter);
        RunFrames(40);
        Assert.False(Open(RegisteredUIID.OLD_IMAGE));
        Assert.True(Open(RegisteredUIID.TO_PAST_BUTTON));
        Assert.False(Open(RegisteredUIID.TO_NOW_BUTTON));

        // The search covers inactive components too, so the button is told from the others by its
        // own id.
        var toPast = All<ChangeUIScript>().First(b => b.selfUIID == RegisteredUIID.TO_PAST_BUTTON);
        ClickOn(toPast);
        RunFrames(40);
        Assert.True(Open(RegisteredUIID.OLD_IMAGE));
        Assert.False(Open(RegisteredUIID.TO_PAST_BUTTON));
        Assert.True(Open(RegisteredUIID.TO_NOW_BUTTON));

        Tap(Key.Escape);
        RunUntil(() => !Open(RegisteredUIID.MEDITATION_SCREEN), "the meditation screen to close");
    }

    /// <summary>The shoes' memory looked back on, with the meditation lesson over it.</summary>
    private void OpenWithItsLesson()
    {
        Flags.setBoolValue(SaveIDWithBoolValue.MEMORY_HAS_SHOES, true);
        OpenMemoryScreen();
        OpenFolder(Key.M, RequestLockPatternID.MEMORY_PREVIEW, Find<MemoryOperator>().controller!);
        LookBack();
        Find<MeditationOperator>().SetMeditationTutorial();
    }

    [Fact]
    public void The_lesson_band_leaves_both_pictures_whole_in_their_frames()
    {
        OpenWithItsLesson();
        RunFrames(60);

        // The canvas is the same at every window size, so what holds here holds in each of them.
        var band = CanvasRects.OnCanvas(Find<TutorialText>().SceneObject);
        // A band without height could pass the overlap checks below while showing nothing.
        Assert.True(band.Height > 0f);
        var meditation = Find<MeditationOperator>();
        foreach (var (picture, title) in new[] { (meditation.newImage!, meditation.nowTitleLabel!), (meditation.oldImage!, meditation.pastTitleLabel!) })
        {
            // The frame is the picture's parent. The rectangles are all taken on the canvas, so
            // they can be compared although they belong to different parents.
            var frame = CanvasRects.OnCanvas(picture.Transform.Parent!.SceneObject);
            var above = CanvasRects.OnCanvas(title.SceneObject);
            Assert.False(CanvasRects.Meet(band, frame), $"The band at {band} lies over the picture's frame at {frame}.");
            Assert.False(CanvasRects.Meet(above, frame), $"The title at {above} lies over the picture's frame at {frame}.");
        }
    }

    [Fact]
    public void The_tutorial_lets_OK_and_Back_through_and_Back_ends_it()
    {
        OpenWithItsLesson();
        // True means that the request is held back: the lesson stops TOP but lets OK through.
        Assert.True(Receptor.isLockRequest(InputRequestID.TOP));
        Assert.False(Receptor.isLockRequest(InputRequestID.OK));
        Tap(Key.Enter);
        RunFrames(40);
        Assert.False(Open(RegisteredUIID.OLD_IMAGE));
        Tap(Key.Escape);
        RunUntil(() => !Open(RegisteredUIID.MEDITATION_SCREEN), "the meditation screen to close");
        // TOP passing again shows that the lesson's lock went away with the screen.
        Assert.False(Receptor.isLockRequest(InputRequestID.TOP));
    }
}
