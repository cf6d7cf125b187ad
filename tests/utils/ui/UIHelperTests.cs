/*
 * Checks small UI helpers against the engine's real layout, drawing and pointer handling. The
 * setters are read back from the rectangle or colour they change. The invisible graphic and the
 * drag threshold are judged by the pointer events that PointerLog and DragLog write to a journal,
 * which needs frames between the input steps.
 */
using Dunmar.DunmarUtils;

namespace Lamplight.Tests.Utils;

/// <summary>The one-value UI setters, the invisible graphic and the drag distance that follows the screen's density.</summary>
public sealed class UIHelperTests : EngineTest
{
    private HeadlessInput Devices => Host.Input;

    public static TheoryData<string, float, float, float, float, float> Edges => new()
    {
        // Each edge moves alone: the rectangle spans 20..60 by 10..30 of a 100 by 100 parent before.
        { "left", 5f, 25f, 10f, 60f, 30f },
        { "bottom", 2f, 20f, 12f, 60f, 30f },
        { "right", 7f, 20f, 10f, 67f, 30f },
        { "top", -4f, 20f, 10f, 60f, 26f },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void AnEdgeMovesWhileTheOthersStay(string edge, float value, float x, float y, float xMax, float yMax)
    {
        var parent = UIScene.Rect("Parent", UIScene.Canvas(), new Rect(0, 0, 100, 100));
        var rect = UIScene.Rect("Rect", parent, default);
        rect.AnchorMin = new Vector2(0.2f, 0.1f);
        rect.AnchorMax = new Vector2(0.6f, 0.3f);
        // An off-centre pivot makes the setters correct the position as well as the size. Moving
        // left by 5 narrows the width from 40 to 35 and shifts the pivot from 30 to 25 + 0.25 * 35
        // = 33.75.
        rect.Pivot = new Vector2(0.25f, 0.75f);
        // With no size delta the rectangle fills its anchors, 0.2 to 0.6 and 0.1 to 0.3 of 100
        // units.
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        Action<float> set = edge switch
        {
            "left" => rect.SetLeft,
            "bottom" => rect.SetBottom,
            "right" => rect.SetRight,
            _ => rect.SetTop,
        };
        set(value);
        var placed = rect.RectInParent;
        Assert.Equal((x, y, xMax, yMax), (Round(placed.X), Round(placed.Y), Round(placed.XMax), Round(placed.YMax)));

        rect.SetAnchoredPositionX(3f);
        rect.SetAnchoredPositionY(-1f);
        // The Y setter has to keep the X set just before it.
        Assert.Equal(new Vector2(3f, -1f), rect.AnchoredPosition);
    }

    private static float Round(float value) => MathF.Round(value, 3);

    [Fact]
    public void AlphaSettersKeepTheOtherChannels()
    {
        var canvas = UIScene.Canvas();
        var image = UIScene.Image("Image", canvas, new Rect(0, 0, 10, 10), new Color(0.2f, 0.4f, 0.6f, 0.8f));
        image.SetAlpha(0.5f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), image.Color);
        // The alpha of 0 passed here must be ignored, leaving the 0.5 from the call above.
        image.SetColorExcludingAlpha(new Color(1f, 0f, 1f, 0f));
        Assert.Equal(new Color(1f, 0f, 1f, 0.5f), image.Color);
        var text = UIScene.Rect("Text", canvas, new Rect(0, 0, 10, 10)).SceneObject.AddComponent<UIText>();
        text.Color = new Color(0.1f, 0.2f, 0.3f);
        text.SetAlpha(0f);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0f), text.Color);
    }

    [Fact]
    public void AnInvisibleGraphicDrawsNothingButCatchesTheClick()
    {
        var canvas = UIScene.Canvas();
        var catcher = UIScene.Rect("Catcher", canvas, new Rect(0, 0, 50, 50)).SceneObject.AddComponent<InvisibleGraphic>();
        var journal = new List<string>();
        PointerLog.On<PointerLog>(catcher, "Catcher", journal);
        RunFrames(1);
        // No quads are drawn, yet the click below must still arrive, so hit testing may not depend
        // on drawn geometry.
        Assert.Equal(0, UIRenderer.Quads.QuadCount);

        Devices.Click(UIScene.Window(25, 25));
        RunFrames(2);
        Assert.Contains("Catcher.click", journal);
    }

    [Fact]
    public void TheDragDistanceIsTheScreensDensityTimesTheInchDistance()
    {
        var settings = new SceneObject("Pointers").AddComponent<PointerSettings>();
        var holder = new SceneObject("Adapter");
        // The adapter is added to an inactive object so that its eventSystem is set before
        // activation applies the threshold.
        holder.SetActive(false);
        holder.AddComponent<AdaptingEventSystemDragThreshold>().eventSystem = settings;
        holder.SetActive(true);
        Assert.Equal(8, settings.PixelDragThreshold); // 96 dpi times 0.08 inch is 7.68 pixels

        var journal = new List<string>();
        PointerLog.On<DragLog>(UIScene.Image("List", UIScene.Canvas(), new Rect(0, 0, 100, 100)), "List", journal);
        var start = UIScene.Window(50, 50);
        Devices.MoveMouse(start);
        RunFrames(1);
        Devices.PressMouse();
        RunFrames(1);
        // Seven pixels stay below the threshold of 8, so no drag may begin yet.
        Devices.MoveMouse(start + new Vector2(0, 7));
        RunFrames(1);
        Assert.DoesNotContain("List.begin drag", journal);
        // The distance counts from the press point, not from the last move, and reaching exactly 8
        // is enough.
        Devices.MoveMouse(start + new Vector2(0, 8));
        RunFrames(1);
        Assert.Contains("List.begin drag", journal);
    }

    [Fact]
    public void WithoutPointerSettingsTheAdapterOnlyWarns()
    {
        var warnings = new List<string>();
        // Messages of other levels are stored as empty text, which cannot match the prefix, so
        // only a real warning passes.
        Log.MessageLogged += m => warnings.Add(m.Level == LogLevel.Warning ? m.Text : "");
        new SceneObject("Adapter").AddComponent<AdaptingEventSystemDragThreshold>();
        Assert.Contains(warnings, w => w.StartsWith("Trying to set pixel drag", StringComparison.Ordinal));
    }
}
