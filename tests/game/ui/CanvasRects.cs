namespace Lamplight.Tests;

/// <summary>Where the last layout put things, on their canvas.</summary>
internal static class CanvasRects
{
    /// <summary>An object's rectangle on its canvas.</summary>
    public static Rect OnCanvas(SceneObject obj)
    {
        var rect = RectTransform.Of(obj);
        var min = Vector2.Transform(rect.Rect.Min, rect.LocalToCanvas);
        var max = Vector2.Transform(rect.Rect.Max, rect.LocalToCanvas);
        return Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    /// <summary>The first object of the name under a parent of the other name, found on hidden objects too.</summary>
    public static SceneObject Child(string parent, string name)
    {
        var all = new List<Transform>();
        Scenes.FindAll(all, includeInactive: true);
        return all.First(t => t.SceneObject.Name == name && t.Parent?.SceneObject.Name == parent).SceneObject;
    }

    /// <summary>Whether two rectangles share any area; touching edges do not count.</summary>
    public static bool Meet(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
