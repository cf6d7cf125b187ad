/*
 * Runs the hint's per-frame reactions and swaps its glyphs between resting and pressed sprites.
 * Each update first handles the tutorial lock, then the watched object, then key, button and stick
 * input, and an earlier stage can end the frame. The fades act only when isLock or isRest flips,
 * because FadeTo and Refresh kill the running tween and would restart it every frame. Sprites
 * likewise change on press and release, so a held glyph stays until its release is seen.
 */
namespace Lamplight.Game;

public partial class ControllerMapIcon
{
    public override void FCUpdate()
    {
        base.FCUpdate();
        if (isInvald)
            return;
        // A lock also holds back the checkObject test, so isRest keeps its old value until the
        // lock ends.
        if (useLock && FollowTutorial())
            return;
        if (checkObject is not null)
            FollowCheckObject();
        if (SceneObject.ActiveInHierarchy && currentNameSet?.controller is { } controller)
            ShowPresses(currentNameSet, controller);
    }

    /// <summary>True while a tutorial asks for another action; the rest of the frame then waits.</summary>
    private bool FollowTutorial()
    {
        // Comparing with true makes a missing receptor count as no lock, so a hint already locked
        // fades back in.
        if (InputReceptor.Instance?.IsLockCommand(actionName) == true)
        {
            if (!isLock)
            {
                FadeTo(0f, FadeSeconds);
                isLock = true;
            }
            return true;
        }
        if (isLock)
        {
            Refresh();
            isLock = false;
        }
        return false;
    }

    private void FollowCheckObject()
    {
        if (checkObject!.ActiveInHierarchy)
        {
            if (!isRest)
            {
                FadeTo(0f, FadeSeconds);
                isRest = true;
            }
        }
        else if (isRest)
        {
            Refresh();
            isRest = false;
        }
    }

    private void ShowPresses(ControllerMappingCenter.ActionButtonNameSet set, Controller controller)
    {
        switch (controller)
        {
            case Pad pad:
                ShowPadPresses(set, pad);
                break;
            case Keyboard keyboard:
                // Drops a lean left over from the pad, so a later return to the pad does not act
                // on it.
                useStick = false;
                if (set.modifyKey is not null)
                    ShowKeyPress(keyboard, set.modifyKeyCode, modifyKeyImage, set.modifyKey, set.modifyPressKey);
                if (set.mainKey is not null)
                    ShowKeyPress(keyboard, set.mainKeyCode, mainKeyImage, set.mainKey, set.mainPressKey);
                break;
        }
    }

    private void ShowPadPresses(ControllerMappingCenter.ActionButtonNameSet set, Pad pad)
    {
        if (set.buttonId is >= 0 and < InputElement.AxisIdBase)
        {
            var button = (PadButton)set.buttonId;
            if (pad.GetButtonDown(button))
                Put(mainKeyImage, set.mainPressKey);
            else if (pad.GetButtonUp(button))
                Put(mainKeyImage, set.mainKey);
        }
        if (!set.hasPairAxis || set.player is null)
            return;
        var value = set.player.GetAxis(set.pairAxisName);
        // The sign must match the paired range: with the threshold at 0.2, a positive range reads
        // 0.5 as leaning, but not 0.2 or -0.5.
        var leaning = set.pairAxisRange == AxisRange.Positive ? value > StickThreshold : value < -StickThreshold;
        if (leaning)
        {
            Put(mainKeyImage, set.mainPressKey);
            useStick = true;
        }
        else if (useStick)
        {
            // Runs once as the lean ends; doing it on every upright frame would overwrite the
            // pressed glyph of a held button.
            Put(mainKeyImage, set.mainKey);
            useStick = false;
        }
    }

    private static void ShowKeyPress(Keyboard keyboard, Key key, UIImage? image, Sprite up, Sprite? down)
    {
        if (keyboard.GetKeyDown(key))
            Put(image, down);
        else if (keyboard.GetKeyUp(key))
            Put(image, up);
    }

    /// <summary>The glyphs of the device in use in their resting look, as when the hint turns on.</summary>
    private void ShowRestingGlyphs()
    {
        // Presses are not followed while the object is inactive, so a release then goes unseen and
        // the pressed sprite must be replaced here.
        if (currentNameSet is not { controller: { } controller } set)
            return;
        if (controller is Pad)
        {
            Put(mainKeyImage, set.mainKey);
            return;
        }
        if (controller is not Keyboard)
            return;
        if (set.modifyKey is not null)
            Put(modifyKeyImage, set.modifyKey);
        if (set.mainKey is not null)
            Put(mainKeyImage, set.mainKey);
    }

    /// <summary>
    /// Changes the sprite only; size and visibility stay as they were last set for the resting
    /// glyph.
    /// </summary>
    private static void Put(UIImage? image, Sprite? sprite)
    {
        if (image is not null)
            image.Sprite = sprite;
    }
}
