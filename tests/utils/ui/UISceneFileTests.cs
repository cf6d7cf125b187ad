/*
 * Loads a scene written as YAML and checks it through simulated clicks. The constructor puts the
 * scene in the test's content folder, registers the component types and selects that folder, and
 * the test then loads it and runs frames. Each click is followed by frames before its effects are
 * read from the log component.
 */
using Dunmar.DunmarUtils;

namespace Lamplight.Tests.Utils;

/// <summary>The package's UI components as a scene file writes them, their calls bound by the file.</summary>
public sealed class UISceneFileTests : TempContentTest
{
    /// <summary>
    /// Component fields refer to other objects by slash path, and OnClick and onValueChanged name
    /// the method to call. Moving or resizing Size or Sound means changing the click points in the
    /// test.
    /// </summary>
    private const string Debug = """
        kind: scene
        Pointers:
          components:
            - PointerSettings: {}
            - AdaptingEventSystemDragThreshold: { eventSystem: Pointers, inchDistance: 0.25 }
        Debug:
          components:
            - Canvas: {}
            - GraphicRaycaster: {}
            - LogDebugger: { maxLength: 100, m_textUI: Debug/Window, minButtonText: Debug/Size/Label, rect: Debug/Window }
          children:
            Window:
              components:
                - RectTransform: { AnchorMin: [0, 0], AnchorMax: [1, 1], Pivot: [0.5, 0.5] }
                - UIText: {}
            Size:
              components:
                - RectTransform: { AnchorMin: [0, 0], AnchorMax: [0, 0], Pivot: [0, 0], AnchoredPosition: [100, 60], SizeDelta: [40, 16] }
                - UIImage: {}
                - Button: { OnClick: [ { Debug: LogDebugger.OnMMButtonClick } ] }
              children:
                Label:
                  components:
                    - UIText: { Text: 最小化 }
            Sound:
              components:
                - RectTransform: { AnchorMin: [0, 0], AnchorMax: [0, 0], Pivot: [0, 0], AnchoredPosition: [10, 10], SizeDelta: [20, 20] }
                - InvisibleGraphic: {}
                - Button: {}
                - ToggleButton:
                    onGraphic: Debug/Sound/On
                    offGraphic: Debug/Sound/Off
                    onValueChanged: [ { Debug: LogDebugger.Log("toggled") } ]
              children:
                Off:
                  components:
                    - UIImage: {}
                On:
                  components:
                    - UIImage: {}
        """;

    public UISceneFileTests()
    {
        // The file name is the name the test gives to Scenes.Load.
        content.Write("scenes/Debug.yaml", Debug);
        ContentTypes.Register(typeof(LogDebugger).Assembly);
        Content.Use(content.Folder);
    }

    [Fact]
    public void AToggleAndTheWindowsSizeButtonMakeTheirCalls()
    {
        Scenes.Load("Debug");
        RunFrames(2);
        var log = SceneObject.Find("Debug")!.GetComponent<LogDebugger>()!;
        // At 96 pixels to the inch, the scene's 0.25 inch comes to 24 pixels.
        Assert.Equal(24, SceneObject.Find("Pointers")!.GetComponent<PointerSettings>()!.PixelDragThreshold);

        // Sound covers 10 to 30 on both axes, so (15, 15) falls inside it.
        Host.Input.Click(UIScene.Window(15, 15));
        RunFrames(2);
        Assert.Equal("toggled" + Environment.NewLine, log.m_textUI!.Text);
        Assert.NotNull(SceneObject.Find("On"));
        Assert.Null(SceneObject.Find("Off"));

        // Size spans 100 to 140 across and 60 to 76 up, so this is its centre.
        Host.Input.Click(UIScene.Window(120, 68));
        RunFrames(2);
        Assert.Equal("最大化", log.minButtonText!.Text);
        Assert.True(log.isMinimum);
        // The scene starts this anchor at (0, 0), so only the button's call can account for (1,
        // 1).
        Assert.Equal(Vector2.One, log.rect!.AnchorMin);
    }
}
