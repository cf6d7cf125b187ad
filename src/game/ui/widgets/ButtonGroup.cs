namespace Lamplight.Game;

/// <summary>A row of buttons chosen with left and right; it listens while open and chooses nothing yet.</summary>
public class ButtonGroup : DCScriptlet, IVoidRequestHandler
{
    public int select;
    public List<Button> buttons = [];

    public override void DCEndOnEnable()
    {
        base.DCEndOnEnable();
        InputReceptor.Instance?.AddVoidHandler(InputRequestID.LEFT, this);
        InputReceptor.Instance?.AddVoidHandler(InputRequestID.RIGHT, this);
    }

    public override void DCStartOnDisable(bool isCancel)
    {
        base.DCStartOnDisable(isCancel);
        InputReceptor.Instance?.RemoveVoidHandler(InputRequestID.LEFT, this);
        InputReceptor.Instance?.RemoveVoidHandler(InputRequestID.RIGHT, this);
    }

    public void Request(InputRequestID requestKey, bool isLoop) { }

    public void InitSelector(int index) { }

    public void Select(int index) { }
}
