/*
 * Checks that the INVALID lock pattern keeps the pointer away from buttons on other canvases. The
 * constructor builds the content's presentation and invalid screen; the test then adds a canvas
 * with one button and clicks the same point twice, first under INVALID and then under SEARCH,
 * counting the clicks in a captured local.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>The base system's invalid screen, as the content makes it, over a button of another canvas.</summary>
public sealed class InvalidScreenContentTests : ReceptorTest
{
    public InvalidScreenContentTests()
    {
        GameStart.UseContent(Path.GetDirectoryName(Path.GetDirectoryName(GameBindings.Path))!);
        new SceneObject("Panels").AddComponent<DCScriptletController>();
        foreach (var part in new[] { "templates/Presentation", "templates/InvalidScreen" })
            SceneObject.Instantiate(Assets.Load<Template>(part)!);
        RunFrames(2);
    }

    [Fact]
    public void While_input_is_invalid_a_click_reaches_no_button_and_afterwards_it_does()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<FakeGraphicRaycasterForGUI>();
        var button = UIScene.Control<Button>("OK", canvas, new Rect(120, 60, 40, 16));
        var clicks = 0;
        button.Clicked += () => clicks++;
        RunFrames(2);

        Receptor.ChangeLockPattern(RequestLockPatternID.INVALID);
        RunFrames(2);
        Host.Input.Click(new Vector2(702f, 342f));
        RunFrames(2);
        Assert.Equal(0, clicks);

        Receptor.ChangeLockPattern(RequestLockPatternID.SEARCH);
        RunFrames(2);
        Host.Input.Click(new Vector2(702f, 342f));
        RunFrames(2);
        // Exactly one, not at least one: a first click that was only held back and delivered after
        // the unlock would make it two.
        Assert.Equal(1, clicks);
    }
}
