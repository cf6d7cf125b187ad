namespace Lamplight.Game;

public partial class SelectableUIScript
{
    /// <summary>Puts the node below this one, between it and the node that was below.</summary>
    public void AddDown(SelectableUIScript ui)
    {
        if (down is { } d)
        {
            d.up = ui;
            ui.down = d;
        }
        down = ui;
        ui.up = this;
    }

    public void AddUp(SelectableUIScript ui)
    {
        if (up is { } u)
        {
            u.down = ui;
            ui.up = u;
        }
        up = ui;
        ui.down = this;
    }

    public void AddRight(SelectableUIScript ui)
    {
        if (right is { } r)
        {
            r.left = ui;
            ui.right = r;
        }
        right = ui;
        ui.left = this;
    }

    // Unlike the other sides, the new node's far link is cleared when there was no node on this side.
    public void AddLeft(SelectableUIScript ui)
    {
        var l = left;
        if (l is not null)
            l.right = ui;
        ui.left = l;
        left = ui;
        ui.right = this;
    }

    /// <summary>Takes the node out of its graph: its neighbours forget it, and it forgets them.</summary>
    public void ResetNode()
    {
        if (left is not null)
            left.right = null;
        if (right is not null)
            right.left = null;
        if (up is not null)
            up.down = null;
        if (down is not null)
            down.up = null;
        left = right = up = down = null;
    }
}
