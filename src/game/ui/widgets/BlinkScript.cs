namespace Lamplight.Game;

/// <summary>A blink that plays when a screen change leaves one of some screens or arrives at another.</summary>
public class BlinkScript : DCScriptlet
{
    public const string OpenClip = "Open";
    public const string CloseClip = "Close";

    public ClipPlayer? clipAnimation;

    /// <summary>Screens whose closing in a screen change plays the opening blink.</summary>
    public List<RegisteredUIID> openList = [];

    /// <summary>Screens that a screen change goes to whose coming plays the closing blink.</summary>
    public List<RegisteredUIID> closeList = [];

    public override void DCStartOnEnable(bool isCancel)
    {
        base.DCStartOnEnable(isCancel);
        if (DCScriptletController.Instance is { } panels && openList.Contains(panels.GetTransitionID()))
            clipAnimation?.Play(OpenClip);
    }

    public override void DCStartOnDisable(bool isCancel)
    {
        base.DCStartOnDisable(isCancel);
        if (DCScriptletController.Instance is { } panels && closeList.Contains(panels.GetNextID()))
            clipAnimation?.Play(CloseClip);
    }
}
