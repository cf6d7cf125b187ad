namespace Lamplight.Tests;

/// <summary>Small builders for canvases and UI objects made in code.</summary>
public static class UIScene
{
    /// <summary>A canvas whose graphics pointers can hit.</summary>
    public static Canvas Canvas(string name = "Canvas", int order = 0)
    {
        var obj = new SceneObject(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = order;
        obj.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>An object under the parent whose rectangle covers the area, counted from the parent's lower-left corner.</summary>
    public static RectTransform Rect(string name, Component parent, Rect area)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = area.Min;
        rect.SizeDelta = area.Size;
        return rect;
    }

    public static UIImage Image(string name, Component parent, Rect area, Color? color = null, Sprite? sprite = null)
    {
        var image = Rect(name, parent, area).SceneObject.AddComponent<UIImage>();
        image.Color = color ?? Color.White;
        image.Sprite = sprite;
        return image;
    }

    public static T Control<T>(string name, Component parent, Rect area) where T : Component, new()
    {
        var image = Image(name, parent, area);
        return image.SceneObject.AddComponent<T>();
    }

    /// <summary>The window pixel at the middle of a canvas position, in a 1280x720 window (five pixels a unit).</summary>
    public static Vector2 Window(float canvasX, float canvasY) => new(canvasX * 5f + 2.5f, canvasY * 5f + 2.5f);
}
