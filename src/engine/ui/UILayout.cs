namespace Lamplight.Engine;

/// <summary>
/// Places the rectangles of a canvas's active objects, parents before children, rows and columns before what
/// they hold. A rectangle is worked out again only when its own fields, its parent's size or a position set
/// from outside changed; the rest of the walk only compares.
/// </summary>
internal static class UILayout
{
    public static void LayOut(Canvas canvas)
    {
        var rect = canvas.RectTransform;
        var changed = rect.PlaceAlone(Canvas.Size);
        LayOutChildren(rect.Transform, rect.laidOut, changed);
    }

    private static void LayOutChildren(Transform parent, Rect parentRect, bool parentChanged)
    {
        if (Find<LayoutGroup>(parent.SceneObject) is { } group)
            group.Arrange(parentRect);
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            var obj = child.SceneObject;
            if (!obj.ActiveInHierarchy)
                continue;
            if (obj.GetComponent<RectTransform>() is { } rect)
                LayOut(rect, parentRect, parentChanged);
            else
                LayOutChildren(child, Rect.Empty, parentChanged);
        }
    }

    private static void LayOut(RectTransform rect, Rect parentRect, bool parentChanged)
    {
        if (Find<LayoutGroup>(rect.SceneObject) is { FitContent: true } group)
            group.Fit(rect, parentRect);
        var changed = rect.Place(parentRect, parentChanged);
        LayOutChildren(rect.Transform, rect.laidOut, changed);
    }

    private static T? Find<T>(SceneObject obj) where T : Component
    {
        var found = obj.GetComponent<T>();
        return found is { IsActiveAndEnabled: true } ? found : null;
    }
}
