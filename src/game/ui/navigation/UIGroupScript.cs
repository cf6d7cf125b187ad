namespace Lamplight.Game;

/// <summary>A node that stands for a group of nodes and hands the selection on to the child on the side it entered.</summary>
public class UIGroupScript : SelectableUIScript
{
    public SelectableUIScript? childTop;
    public SelectableUIScript? childLeft;
    public SelectableUIScript? childRight;
    public SelectableUIScript? childBottom;

    public override void OnSelect(InDirect enterDirect)
    {
        base.OnSelect(enterDirect);
        switch (enterDirect)
        {
            case InDirect.LEFT:
                childLeft?.Select(InDirect.LEFT);
                break;
            case InDirect.RIGHT:
                childRight?.Select(InDirect.RIGHT);
                break;
            case InDirect.TOP:
                childTop?.Select(InDirect.TOP);
                break;
            case InDirect.BOTTOM:
                childBottom?.Select(InDirect.BOTTOM);
                break;
        }
    }
}
