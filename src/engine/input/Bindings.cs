namespace Lamplight.Engine;

/// <summary>
/// The named actions and, for each player, the keyboard and pad maps that drive them, with the repeat
/// timing of held buttons. They come from a bindings file; <see cref="BindingsReader"/> gives its form.
/// </summary>
public sealed class Bindings : Asset
{
    /// <summary>What a bindings file says it is, in its first line.</summary>
    public const string Kind = "bindings";

    public const double DefaultRepeatDelay = 0.4;
    public const double DefaultRepeatInterval = 0.1;
    public const float DefaultStickPress = 0.5f;
    public const float DefaultDeadZone = 0.2f;

    /// <summary>No actions and no maps: what the engine has before the game hands it bindings.</summary>
    public static readonly Bindings None = new([], DefaultRepeatDelay, DefaultRepeatInterval, DefaultStickPress,
        new InputMap?[Input.PlayerCount], new InputMap?[Input.PlayerCount]);

    private readonly Dictionary<string, int> actionIndex = new(StringComparer.Ordinal);
    private readonly InputMap?[] keyboardMaps;
    private readonly InputMap?[] padMaps;

    internal Bindings(IReadOnlyList<InputAction> actions, double repeatDelay, double repeatInterval, float stickPress,
        InputMap?[] keyboardMaps, InputMap?[] padMaps)
    {
        Actions = actions;
        RepeatDelay = repeatDelay;
        RepeatInterval = repeatInterval;
        StickPress = stickPress;
        this.keyboardMaps = keyboardMaps;
        this.padMaps = padMaps;
        foreach (var action in actions)
            actionIndex[action.Name] = action.Index;
    }

    public IReadOnlyList<InputAction> Actions { get; }

    /// <summary>Seconds a button is held before it first repeats.</summary>
    public double RepeatDelay { get; }

    /// <summary>Seconds between repeats after the first.</summary>
    public double RepeatInterval { get; }

    /// <summary>How far a stick or trigger must move for its half to count as a held button.</summary>
    public float StickPress { get; }

    public InputMap? KeyboardMap(int player) => (uint)player < (uint)keyboardMaps.Length ? keyboardMaps[player] : null;

    public InputMap? PadMap(int player) => (uint)player < (uint)padMaps.Length ? padMaps[player] : null;

    internal int IndexOf(string name) => actionIndex.TryGetValue(name, out var i) ? i : -1;

    /// <summary>Reads a bindings file; every error in it, with its line, is in the exception.</summary>
    public static Bindings Load(string path) => Load(path, path);

    /// <summary>The content loader's form, naming the file as it lies below the content folder.</summary>
    internal static Bindings Load(string path, string file)
    {
        var errors = new List<string>();
        var bindings = BindingsReader.Read(File.ReadAllText(path), file, errors);
        if (bindings is null || errors.Count > 0)
            throw new InvalidDataException(string.Join(Environment.NewLine, errors));
        return bindings;
    }
}
