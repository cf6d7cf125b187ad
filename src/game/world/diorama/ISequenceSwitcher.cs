namespace Lamplight.Game;

/// <summary>A scene component that answers an event's external condition from its own state.</summary>
public interface ISequenceSwitcher
{
    bool isTrue(string id);
}
