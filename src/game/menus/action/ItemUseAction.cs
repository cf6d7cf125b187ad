namespace Lamplight.Game;

/// <summary>A small element that, while open, runs its event script when the player uses the current item.</summary>
public sealed class ItemUseAction : DCScriptlet, IVoidRequestHandler
{
    public MultiMethodScript? method;

    public override void DCStartOnEnable(bool isCancel)
    {
        base.DCStartOnEnable(isCancel);
        InputReceptor.Instance?.AddVoidHandler(InputRequestID.USE, this);
    }

    public override void DCStartOnDisable(bool isCancel)
    {
        base.DCStartOnDisable(isCancel);
        InputReceptor.Instance?.RemoveVoidHandler(InputRequestID.USE, this);
    }

    // The script runs only through a branch that passes, so the world is paused only for one that will run.
    public void Request(InputRequestID requestKey, bool isLoop)
    {
        if (requestKey != InputRequestID.USE || !IsValid() || Hal.Instance is { isSuicide: true } || !Alive(method))
            return;
        if (method.CheckAllFlag())
            FCScriptletController.Instance?.AllPause();
        method.Trigger();
    }
}
