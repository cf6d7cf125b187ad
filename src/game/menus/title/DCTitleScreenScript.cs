namespace Lamplight.Game;

/// <summary>The title screen: its input waits until it has finished opening.</summary>
public sealed class DCTitleScreenScript : DCScriptlet
{
    public override void DCStartOnEnable(bool isCancel)
    {
        base.DCStartOnEnable(isCancel);
        InputReceptor.Instance?.ChangeLockPattern(RequestLockPatternID.INVALID);
    }

    public override void DCEndOnEnable()
    {
        base.DCEndOnEnable();
        InputReceptor.Instance?.ChangeLockPattern(RequestLockPatternID.TITLE);
    }
}
