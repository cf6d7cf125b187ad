namespace Lamplight.Engine;

/// <summary>A device a player works the game with: the keyboard, the mouse or one pad.</summary>
public abstract class Controller(ControllerKind kind, int id, string name)
{
    public ControllerKind Kind { get; } = kind;

    /// <summary>The device's number while it is plugged in; a pad plugged in again gets a new one.</summary>
    public int Id { get; } = id;

    /// <summary>The name the device gives itself, such as "Keyboard" or a pad's product name.</summary>
    public string Name { get; } = name;

    public bool IsConnected { get; internal set; } = true;

    /// <summary>Whether the element's control is held now on this controller.</summary>
    public abstract bool IsHeld(InputElement element);

    /// <summary>What the element adds to an axis action, after the action's dead zone.</summary>
    internal abstract float Value(InputElement element, float deadZone);

    internal abstract void BeginFrame();

    /// <summary>The way a key or button pushes an axis: its direction, or forward when it has none.</summary>
    protected static float Push(InputElement element) => element.Direction == 0 ? 1f : element.Direction;

    public override string ToString() => Name;
}
