/*
 * Loads a scene from text with a tap button whose two actions call a Keeper on another object,
 * then presses and releases the mouse over it. The constructor writes the scene, loads it and puts
 * the mouse on the button, so a test needs only the press, the release and the lock pattern. What
 * the Keeper received shows whether an action ran; the button's press flag shows whether the touch
 * itself was counted.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>A touch button from a scene file whose press and release calls the file binds, pressed by the mouse.</summary>
public sealed class TapButtonTests : TempContentTest
{
    /// <summary>
    /// The button's corner is at (100, 60) and its size is 40 by 16, so it reaches to (140, 76).
    /// Pressing it pings the Keeper on Menu and releasing it says "up".
    /// </summary>
    private const string Scene = """
        kind: scene
        BaseSystem:
          components:
            - QuitScript
            - FCScriptletController
            - InputReceptor
            - DCScriptletController
        Menu:
          components:
            - Canvas
            - GraphicRaycaster
            - Keeper
          children:
            Tap:
              components:
                - RectTransform: { AnchorMin: [0, 0], AnchorMax: [0, 0], Pivot: [0, 0], AnchoredPosition: [100, 60], SizeDelta: [40, 16] }
                - UIImage
                - TapButtonScript:
                    pointerDownAction:
                      - Menu: Keeper.Ping
                    pointerUpAction:
                      - Menu: Keeper.Say("up")
        """;

    private readonly Keeper keeper;
    private readonly TapButtonScript tap;

    public TapButtonTests()
    {
        // The file must be in the content folder before the scene is loaded by name.
        content.Write("scenes/Tap.yaml", Scene);
        GameStart.UseContent(content.Folder);
        Scenes.Load("Tap");
        RunFrames(2);
        keeper = SceneObject.Find("Menu")!.GetComponent<Keeper>()!;
        tap = SceneObject.Find("Tap")!.GetComponent<TapButtonScript>()!;
        // The button's centre: 100 + 40 / 2 = 120 and 60 + 16 / 2 = 68.
        Host.Input.MoveMouse(UIScene.Window(120, 68));
        RunFrames(1);
    }

    private static InputReceptor Receptor => InputReceptor.Instance!;

    /// <summary>
    /// The lock is checked separately at press and at release. INVALID blocks the ping but leaves
    /// the press flag set, so the release under SEARCH still says "up".
    /// </summary>
    [Fact]
    public void A_press_while_input_is_locked_calls_nothing_but_still_counts_so_its_release_acts_once_the_lock_is_gone()
    {
        Receptor.ChangeLockPattern(RequestLockPatternID.INVALID);
        Host.Input.PressMouse();
        RunFrames(1);
        Assert.Equal((0, true), (keeper.Pings, tap.press));

        Receptor.ChangeLockPattern(RequestLockPatternID.SEARCH);
        Host.Input.ReleaseMouse();
        RunFrames(1);
        Assert.Equal(("up", false), (keeper.Heard, tap.press));
    }

    /// <summary>
    /// The press is made unlocked and pings once; the lock comes before the release, which then
    /// says nothing but still clears the press flag.
    /// </summary>
    [Fact]
    public void Neither_call_is_made_while_input_is_locked()
    {
        Host.Input.PressMouse();
        RunFrames(1);
        Assert.Equal(1, keeper.Pings);
        Receptor.ChangeLockPattern(RequestLockPatternID.INVALID);
        Host.Input.ReleaseMouse();
        RunFrames(1);
        Assert.Equal(("", false), (keeper.Heard, tap.press));
    }
}
