namespace Lamplight.Game;

/// <summary>Keeps the selected child of a scroll view in sight, and chains its children between the nodes around it.</summary>
public class UIScrollScript : FCScriptlet
{
    public const float ScrollSeconds = 0.5f;

    /// <summary>Canvas units kept between the selected child and the edge of the view.</summary>
    public const float Margin = 90f;

    public ScrollRect? scroll;
    public float verticalpoint;
    public float druggingTime;
    public SelectableUIScript? left;
    public SelectableUIScript? right;

    /// <summary>The nodes above and below the scroll view.</summary>
    public SelectableUIScript? up;

    public SelectableUIScript? down;
    public List<SelectableUIScript> children = [];

    /// <summary>The child scrolled to last; it stays when the selection leaves the view.</summary>
    public SelectableUIScript? focus { get; private set; }

    public override void FCUpdate()
    {
        base.FCUpdate();
        var current = SelectableUIScript.currentSelect;
        if (current == focus || current is null)
            return;
        foreach (var child in children)
        {
            if (child == current)
            {
                OnFocus(child);
                return;
            }
        }
    }

    public void OnFocus(SelectableUIScript? ui)
    {
        focus = ui;
        if (scroll is null || ui is null)
            return;
        var target = ScrollToCore(scroll, ui, 0f);
        Tweens.Kill(scroll);
        scroll.ScrollVerticalTo(target, ScrollSeconds).SetEase(Ease.OutExpo).SetId(scroll);
    }

    /// <summary>
    /// The vertical position, 1 at the top of the content, that brings the target into view; content no taller
    /// than its view always stands at 0.
    /// </summary>
    public static float ScrollToCore(ScrollRect scrollRect, SelectableUIScript target, float align)
    {
        var contentHeight = scrollRect.Content?.Size.Y ?? 0f;
        var viewHeight = scrollRect.ViewRect.Size.Y;
        if (contentHeight <= viewHeight)
            return 0f;
        var y = GetPosY(target);
        var h = target.rect?.Size.Y ?? 0f;
        var position = (contentHeight + y + h * align - Margin - viewHeight * align) / (contentHeight - viewHeight);
        return Math.Clamp(position, 0f, 1f);
    }

    /// <summary>The bottom edge of the target in the content.</summary>
    public static float GetPosY(SelectableUIScript target) =>
        target.GetRelativePosition().Y + (target.rect?.Rect.Y ?? 0f);

    public void Select() => OnFocus(SelectableUIScript.currentSelect);

    /// <summary>Chains the children below <see cref="up"/> in order, with <see cref="down"/> after the last.</summary>
    public void ResetUp()
    {
        foreach (var child in children)
            child.ResetNode();
        var u = up;
        foreach (var child in children)
        {
            u?.AddDown(child);
            Say(child.SceneObject.Name);
            u = child;
        }
        if (u is null)
            return;
        Say(u.SceneObject.Name);
        if (down is null)
            return;
        Say(down.SceneObject.Name);
        u.AddDown(down);
    }

    private void Say(string line)
    {
        if (onLog)
            Log.Info(line, this);
    }
}
