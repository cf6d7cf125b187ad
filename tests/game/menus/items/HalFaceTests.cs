/*
 * Checks the portraits of the item and memory screens: where they stand and which clip they play.
 * Expected values come from the portrait's own stopPosition and from the moveList group whose
 * targetUIID names the opened dialog or folder, so a change of layout data needs no change here.
 * Two tests work through key presses, while the middle one calls the enable and disable notices by
 * hand. Positions are compared only after a run of frames, since the portrait slides to its place.
 */
using Lamplight.Game;
using static Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

public sealed class HalFaceTests : InGameMenuTest
{
    private static HalFaceScript Face => On(RegisteredUIID.ITEM_SCREEN);

    private static Vector2 At => Face.rectTransform!.AnchoredPosition;

    /// <summary>
    /// Single throws when a screen has no portrait or two, so a duplicate in a scene fails here and
    /// not in a later comparison.
    /// </summary>
    private static HalFaceScript On(RegisteredUIID screen) => All<HalFaceScript>().Single(f => f.parentUIID == screen);

    [Fact]
    public void The_portrait_looks_over_at_the_dialog_and_slides_beside_it_then_goes_back_to_rest_when_it_closes()
    {
        Flags.setBoolValue(STORY_TUTORIAL_ITEM, true);
        Flags.setBoolValue(ITEM_HAS_MARBLE, true);
        Switcher.ChangeActive(RegisteredUIID.SEARCH_SCREEN, true);
        WaitFor(RequestLockPatternID.SEARCH);
        Tap(Key.I);
        WaitFor(RequestLockPatternID.ITEM);
        RunFrames(20);
        Assert.Equal(Face.stopPosition, At);
        var group = Face.moveList.Single(g => g.targetUIID == RegisteredUIID.ITEM_DIALOG);

        Tap(Key.Right);
        Tap(Key.Enter);
        // The opening clip must be read before the wait below, because by the time the dialog
        // takes input the idle clip has replaced it.
        Assert.Equal(group.openAnimationName, Face.clipAnimation!.CurrentState);
        WaitFor(RequestLockPatternID.OK_CANCEL);
        Assert.Equal(group.idleAnimationName, Face.clipAnimation.CurrentState);
        RunFrames(20);
        Assert.Equal(group.targetPosition, At);

        Tap(Key.Escape);
        Assert.Equal(group.closeAnimationName, Face.clipAnimation.CurrentState);
        RunFrames(20);
        Assert.Equal(Face.stopPosition, At);
    }

    [Fact]
    public void Notices_move_nothing_while_the_portrait_is_closed_and_the_main_folder_only_brings_its_idle_clip()
    {
        WaitFor(RequestLockPatternID.SEARCH);
        var face = Face;
        face.moveList.Add(new HalFaceScript.MoveGroup { targetUIID = RegisteredUIID.MAIN_FOLDER, targetPosition = new Vector2(90, 90), openAnimationName = "look", idleAnimationName = "smile", closeAnimationName = "close" });
        // Taken by index, so the first group has to be the one for ITEM_DIALOG; the last
        // assertions compare its clip after a notice for that dialog.
        var dialog = face.moveList[0];
        face.clipAnimation!.Play("idle");
        face.StartOnEnabledUIID(RegisteredUIID.ITEM_DIALOG);
        Assert.Equal("idle", face.clipAnimation.CurrentState);

        face.SetDCActiveInHierarchy(true);
        face.SetDCActive(true);
        var rest = face.stopPosition;
        // The group added above names a target of (90, 90) and clips for opening and closing, yet
        // the start notices use none of them. Only the end notice has an effect, and it plays
        // "smile".
        face.StartOnEnabledUIID(RegisteredUIID.MAIN_FOLDER);
        face.StartOnDisabledUIID(RegisteredUIID.MAIN_FOLDER);
        RunFrames(30);
        Assert.Equal("idle", face.clipAnimation.CurrentState);
        Assert.Equal(rest, At);
        face.EndOnEnabledUIID(RegisteredUIID.MAIN_FOLDER);
        Assert.Equal("smile", face.clipAnimation.CurrentState);

        // Without a curve the clips still play, and the portrait stays where it is.
        dialog.openEaseType = Ease.Unset;
        face.StartOnEnabledUIID(RegisteredUIID.ITEM_DIALOG);
        RunFrames(30);
        Assert.Equal(dialog.openAnimationName, face.clipAnimation.CurrentState);
        Assert.Equal(rest, At);
    }

    [Fact]
    public void On_the_memory_screen_the_portrait_rests_beside_the_tabs_and_ducks_below_each_folder_while_it_is_open()
    {
        var face = On(RegisteredUIID.MEMORY_SCREEN);
        OpenMemoryScreen();
        RunFrames(20);
        Assert.True(face.IsValid());
        Assert.Equal(face.stopPosition, face.rectTransform!.AnchoredPosition);
        // Each round ends with the memory screen taking input again and the portrait at rest,
        // which the next tab key relies on.
        foreach (var (tab, pattern, folder) in new[]
        {
            (Key.M, RequestLockPatternID.MEMORY_PREVIEW, RegisteredUIID.HAND_FOLDER),
            (Key.L, RequestLockPatternID.LOG, RegisteredUIID.LOG_FOLDER),
            (Key.G, RequestLockPatternID.GALLERY, RegisteredUIID.GALLERY_FOLDER),
        })
        {
            var group = face.moveList.Single(g => g.targetUIID == folder);
            Tap(tab);
            WaitFor(pattern);
            RunFrames(20);
            Assert.Equal(group.targetPosition, face.rectTransform.AnchoredPosition);
            Tap(Key.Escape);
            WaitFor(RequestLockPatternID.MEMORY);
            RunFrames(25);
            Assert.Equal(face.stopPosition, face.rectTransform.AnchoredPosition);
        }
    }
}
