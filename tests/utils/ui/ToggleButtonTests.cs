/*
 * Checks that clicks on a toggle raise its change event while changes made by code can stay
 * silent. Clicks go through the headless input and take effect only after frames have run, whereas
 * setting isOn swaps the graphics at once.
 */
using Dunmar.DunmarUtils;

namespace Lamplight.Tests.Utils;

public sealed class ToggleButtonTests : EngineTest
{
    private HeadlessInput Devices => Host.Input;

    [Fact]
    public void AClickFlipsTheStateSwapsTheGraphicsAndTellsOnceWhileCodeSwapsThemQuietly()
    {
        var button = UIScene.Control<Button>("Sound", UIScene.Canvas(), new Rect(100, 60, 40, 16));
        var off = UIScene.Image("Off", button, new Rect(0, 0, 40, 16));
        var on = UIScene.Image("On", button, new Rect(0, 0, 40, 16));
        button.TargetGraphic = off;
        var obj = button.SceneObject;
        // The object is inactive while the component is added, so that onGraphic is set before
        // activation. Activating it then takes offGraphic from the button's target graphic.
        obj.SetActive(false);
        var toggle = obj.AddComponent<ToggleButton>();
        toggle.onGraphic = on;
        var told = new List<bool>();
        obj.SetActive(true);
        toggle.ValueChanged += told.Add;
        Assert.Same(off, toggle.offGraphic);
        Assert.Equal((true, false), (off.SceneObject.ActiveSelf, on.SceneObject.ActiveSelf));
        RunFrames(1);

        // This is the middle of the button: 100 + 40 / 2 and 60 + 16 / 2.
        Devices.Click(UIScene.Window(120, 68));
        RunFrames(2);
        Assert.Equal([true], told);
        Assert.True(toggle.isOn);
        Assert.Same(on, button.TargetGraphic);
        Assert.Equal((false, true), (off.SceneObject.ActiveSelf, on.SceneObject.ActiveSelf));

        toggle.isOn = false;
        Assert.Equal((true, false), (off.SceneObject.ActiveSelf, on.SceneObject.ActiveSelf));
        Assert.Same(off, button.TargetGraphic);
        Devices.Click(UIScene.Window(120, 68));
        RunFrames(2);
        // The second true comes from the click alone. Had setting isOn to false raised the event,
        // a false would stand between them.
        Assert.Equal([true, true], told);
    }

    [Fact]
    public void SettingAToggleWithoutItsEventCallsNoListenerAndLaterClicksDo()
    {
        var toggle = UIScene.Control<Toggle>("Toggle", UIScene.Canvas(), new Rect(10, 10, 20, 20));
        var told = 0;
        toggle.ValueChanged += _ => told++;
        RunFrames(1);
        toggle.SetOnWithoutEvent(true);
        Assert.Equal((true, 0), (toggle.IsOn, told));
        Devices.Click(UIScene.Window(15, 15));
        RunFrames(2);
        // The silent call left the toggle on, so the click turns it off and makes the only call to
        // the listener.
        Assert.Equal((false, 1), (toggle.IsOn, told));
    }
}
