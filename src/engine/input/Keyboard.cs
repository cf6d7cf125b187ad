namespace Lamplight.Engine;

/// <summary>The keyboard: one for the machine, shared by every player whose bindings use it.</summary>
public sealed class Keyboard : Controller
{
    private const int KeyCount = (int)Key.Menu + 1;

    private readonly ButtonStates keys = new(KeyCount);

    internal Keyboard() : base(ControllerKind.Keyboard, 0, "Keyboard") { }

    public bool GetKey(Key key) => keys.IsHeld((int)key);

    public bool GetKeyDown(Key key) => keys.WasPressed((int)key);

    public bool GetKeyUp(Key key) => keys.WasReleased((int)key);

    public bool AnyKeyUp => keys.AnyReleased;

    /// <summary>Whether either hand's key of the modifier is held; no modifier is always held.</summary>
    public bool IsModifierHeld(KeyModifier modifier) => modifier switch
    {
        KeyModifier.Control => GetKey(Key.LeftControl) || GetKey(Key.RightControl),
        KeyModifier.Alt => GetKey(Key.LeftAlt) || GetKey(Key.RightAlt),
        KeyModifier.Shift => GetKey(Key.LeftShift) || GetKey(Key.RightShift),
        KeyModifier.Command => GetKey(Key.LeftCommand) || GetKey(Key.RightCommand),
        _ => true,
    };

    /// <summary>The left-hand key of a modifier, which glyphs show for it; Help for none.</summary>
    public static Key LeftKeyOf(KeyModifier modifier) => modifier switch
    {
        KeyModifier.Control => Key.LeftControl,
        KeyModifier.Alt => Key.LeftAlt,
        KeyModifier.Shift => Key.LeftShift,
        KeyModifier.Command => Key.LeftCommand,
        _ => Key.Help,
    };

    public override bool IsHeld(InputElement element) =>
        element.Source == ControlSource.Key && GetKey(element.Key) && IsModifierHeld(element.Modifier);

    internal override float Value(InputElement element, float deadZone) => IsHeld(element) ? Push(element) : 0f;

    internal override void BeginFrame() => keys.BeginFrame();

    internal void Set(Key key, bool down) => keys.Set((int)key, down);
}
