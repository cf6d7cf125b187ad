/*
 * Taps U on an item-use button and checks whether the script behind it starts and whether the
 * world pauses. Button builds the pair by hand: a script with one branch, which may carry a flag
 * condition, and a button of the search screen that points at it. Both tests let two frames pass
 * before they act, then read the script's trigger, alive and first fields.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class ItemUseTests : SearchTest
{
    private static (ItemUseAction Button, MultiMethodScript Script) Button(bool passes)
    {
        // The script stands on an object of its own, as in a scene: its run closes the search screen, and with it
        // the button's object.
        var place = new SceneObject("Event");
        var script = place.AddComponent<MultiMethodScript>();
        var branch = place.AddComponent<EventSettings>();
        // This class never sets the flag, so the branch fails its check: the script is still
        // armed, but the world is not paused.
        if (!passes)
            branch.boolKeys.Add(new EventSettings.BoolValueSet { key = SaveIDWithBoolValue.STORY_MEET195, value = true });
        // A wait keeps the run going while the test looks at the world.
        branch.sequenses.Add(new EventSettings.MethodInfo { type = EventSettings.MethodInfo.MethodType.WAIT, waitTime = 1f });
        script.settings.Add(branch);
        var obj = new SceneObject("UseHere");
        // Off while the fields are filled, so the button first becomes active with its script and
        // screen in place.
        obj.SetActive(false);
        var button = obj.AddComponent<ItemUseAction>();
        (button.method, button.parentUIID, button.DCActive) = (script, RegisteredUIID.SEARCH_SCREEN, true);
        obj.SetActive(true);
        return (button, script);
    }

    [Theory]
    [InlineData(true, false, true, true)]
    [InlineData(false, false, true, false)]
    [InlineData(true, true, false, false)]
    public void Use_arms_the_script_and_pauses_the_world_only_for_one_that_will_run_and_never_in_suicide_mode(
        bool passes, bool suicide, bool armed, bool paused)
    {
        var (_, script) = Button(passes);
        RunFrames(2);
        Hal.isSuicide = suicide;
        Host.Input.Tap(Key.U);
        RunFrames(3);
        // Three frames after the key the trigger may already have turned into a run, so any one of
        // the three signs counts.
        Assert.Equal(armed, script.trigger || script.alive || !script.first);
        Assert.Equal(paused, FCScriptletController.Instance!.IsAllPause());
    }

    [Fact]
    public void A_closed_button_hears_nothing()
    {
        var (_, script) = Button(true);
        RunFrames(2);
        Screens.ChangeActive(RegisteredUIID.SEARCH_SCREEN, false);
        RunFrames(30);
        // Puts the input lock back to the search pattern, so that the closed screen and not the
        // lock explains the silence.
        InputReceptor.Instance!.ChangeLockPattern(RequestLockPatternID.SEARCH);
        Host.Input.Tap(Key.U);
        RunFrames(3);
        Assert.True(script.first && !script.trigger && !script.alive);
    }
}
