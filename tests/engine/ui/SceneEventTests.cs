/*
 * Loads a small menu from a YAML scene file and checks that a click, a toggle and a slider call
 * the Keeper component as the file says, and that repeated calls allocate nothing. The constructor
 * has to write the file and point Content at its folder before the test loads the scene.
 */
namespace Lamplight.Tests;

/// <summary>Controls built from scene files, whose calls the file binds to methods of the scene's components.</summary>
public sealed class SceneEventTests : TempContentTest
{
    /// <summary>
    /// Add(10) and Add(100) pass fixed numbers, so the sum in Pings tells which control made a
    /// call.
    /// </summary>
    private const string Menu = """
        kind: scene
        Menu:
          components:
            - Canvas: { SortOrder: 0 }
            - GraphicRaycaster: {}
            - Keeper: { label: menu }
          children:
            OK:
              components:
                - RectTransform: { AnchorMin: [0, 0], AnchorMax: [0, 0], Pivot: [0, 0], AnchoredPosition: [100, 60], SizeDelta: [40, 16] }
                - UIImage: {}
                - Button:
                    OnClick:
                      - Menu: Keeper.Ping
                      - Menu: Keeper.Say("clicked")
            Music:
              components:
                - Toggle: { OnValueChanged: [ { Menu: Keeper.Add(10) } ] }
            Volume:
              components:
                - Slider: { OnValueChanged: [ { Menu: Keeper.Add(100) } ] }
        """;

    public SceneEventTests()
    {
        content.Write("scenes/Menu.yaml", Menu);
        Content.Use(content.Folder);
    }

    [Fact]
    public void A_click_and_value_changes_make_the_calls_the_scene_file_gives_them_without_garbage()
    {
        Scenes.Load("Menu");
        RunFrames(2);
        var keeper = SceneObject.Find("Menu")!.GetComponent<Keeper>()!;

        Host.Input.Click(UIScene.Window(120, 68));
        RunFrames(2);
        Assert.Equal((1, "clicked"), (keeper.Pings, keeper.Heard));

        var toggle = SceneObject.Find("Music")!.GetComponent<Toggle>()!;
        var slider = SceneObject.Find("Volume")!.GetComponent<Slider>()!;
        toggle.IsOn = true;
        toggle.IsOn = true;
        slider.Value = 0.5f;
        slider.Value = 0.5f;
        // 1 from the click, 10 from the toggle and 100 from the slider; setting the same value
        // again makes no call.
        Assert.Equal(111, keeper.Pings);

        var button = SceneObject.Find("OK")!.GetComponent<Button>()!;
        Assert.Equal(0, Allocations.Steady(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                // Called directly with no event, which works as long as the button's click handler
                // does not read it.
                button.OnPointerClick(null!);
                toggle.IsOn = !toggle.IsOn;
            }
        }));
    }
}
