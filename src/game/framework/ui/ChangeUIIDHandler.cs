namespace Lamplight.Game;

/// <summary>Told when an element of the id it subscribed to starts or ends opening or closing.</summary>
public interface ChangeUIIDHandler
{
    void StartOnEnabledUIID(RegisteredUIID id);

    void EndOnEnabledUIID(RegisteredUIID id);

    void StartOnDisabledUIID(RegisteredUIID id);

    void EndOnDisabledUIID(RegisteredUIID id);
}
