namespace Lamplight.Game;

/// <summary>
/// The input hook of free exploration: the Config request opens the settings screen while Hal explores. Before a
/// game begins Hal is hidden and the settings belong to the title, which would take the input from under them.
/// </summary>
public sealed class SearchScreenScript : FCScriptlet, IVoidRequestHandler
{
    private static readonly InputRequestID[] Requests = [InputRequestID.OK, InputRequestID.CONFIG, InputRequestID.CANCEL];

    public override void FCAwake()
    {
        base.FCAwake();
        isStartOnly = true;
    }

    public override void FCStart()
    {
        base.FCStart();
        if (InputReceptor.Instance is not { } receptor)
            return;
        foreach (var id in Requests)
            receptor.AddVoidHandler(id, this);
    }

    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        if (QuitScript.applicationIsQuitting || InputReceptor.Instance is not { } receptor)
            return;
        foreach (var id in Requests)
            receptor.RemoveVoidHandler(id, this);
    }

    // OK and Cancel are heard but belong to the search area and the screens.
    public void Request(InputRequestID requestKey, bool isLoop)
    {
        if (requestKey != InputRequestID.CONFIG)
            return;
        if (InputReceptor.Instance?.GetLockPattern() != RequestLockPatternID.SEARCH || Hal.Instance is { isSuicide: true })
            return;
        if (Hal.Instance is { } hal && !hal.SceneObject.ActiveSelf)
            return;
        DCScriptletController.Instance?.ChangeActive(RegisteredUIID.CONFIG_SCREEN, true);
    }
}
