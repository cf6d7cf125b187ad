/*
 * Turns the text of a bindings file into a Bindings object, collecting mistakes in the caller's
 * list instead of stopping at the first. Read walks the top-level keys in file order, gathering
 * numbers and actions, and sets the players node aside until the end. ReadPlayers then goes
 * through ReadMap to ReadElement, which turns one control text into an InputElement. One Context,
 * holding the file name and the error list, is passed to each step. A bad entry is mostly skipped
 * or replaced by a default, so a non-null result can still come with errors.
 */
using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Lamplight.Engine;

/// <summary>
/// Reads a bindings file. Its form:
/// <code>
/// repeat: { delay: 0.4, interval: 0.1 }   # seconds
/// stickPress: 0.5                          # a stick half pressed this far is a held button
/// buttons: [OK, Back, Up]
/// axes: { AxisX: 0.2 }                     # axis actions and their dead zones
/// players:
///   - keyboard: { OK: [Enter, Shift+Z], AxisX: [Left-, Right+] }
///     pad: { OK: South, Up: [DPadUp, LeftY+], AxisX: [LeftX, DPadLeft-, DPadRight+] }
/// </code>
/// A control ending in + or - is that half of an axis, or a key or button that pushes an axis that way.
/// Every mistake is reported with its line and the nearest valid name.
/// </summary>
public static class BindingsReader
{
    /// <summary>
    /// These lists only feed the nearest-name hints; the switch and the if chains decide what is
    /// accepted, so a new key must be added in both places.
    /// </summary>
    private static readonly string[] TopKeys = ["kind", "repeat", "stickPress", "buttons", "axes", "players"];
    private static readonly string[] RepeatKeys = ["delay", "interval"];
    private static readonly string[] DeviceKeys = ["keyboard", "pad"];
    private static readonly string[] KeyNames = Enum.GetNames<Key>();
    private static readonly string[] PadNames = [.. Enum.GetNames<PadButton>(), .. Enum.GetNames<PadAxis>()];
    /// <summary>
    /// Written by hand so that None, which ReadElement refuses, is not offered as a hint.
    /// </summary>
    private static readonly string[] ModifierNames = ["Control", "Alt", "Shift", "Command"];

    /// <summary>The bindings in the text, or none when it is not even a YAML mapping; errors are added to the list.</summary>
    public static Bindings? Read(string text, string fileName, List<string> errors)
    {
        var context = new Context(fileName, errors);
        YamlMappingNode root;
        try
        {
            if (YamlText.Root(new StringReader(text), fileName) is not YamlMappingNode mapping)
            {
                errors.Add($"{fileName}: the bindings must be a mapping of repeat, stickPress, buttons, axes and players.");
                return null;
            }
            root = mapping;
        }
        catch (ContentException e)
        {
            // The message goes in as it stands, without the file and line prefix that
            // Context.Error adds.
            errors.Add(e.Message);
            return null;
        }

        // A key that is absent, or whose number can't be read, leaves its default in place.
        var repeatDelay = Bindings.DefaultRepeatDelay;
        var repeatInterval = Bindings.DefaultRepeatInterval;
        var stickPress = Bindings.DefaultStickPress;
        var actions = new List<InputAction>();
        // Kept for after the loop, because maps look actions up by name and the file may put
        // players before buttons or axes.
        YamlSequenceNode? players = null;
        foreach (var (keyNode, value) in root.Children)
        {
            var key = ((YamlScalarNode)keyNode).Value ?? "";
            switch (key)
            {
                // Accepted so that it isn't reported as unknown, but its value is not used here.
                case "kind":
                    break;
                case "repeat":
                    ReadRepeat(context, value, ref repeatDelay, ref repeatInterval);
                    break;
                case "stickPress":
                    stickPress = context.Number(value, stickPress);
                    break;
                case "buttons":
                    foreach (var name in context.Names(value))
                        AddAction(context, actions, name, false, 0f);
                    break;
                case "axes":
                    if (context.Mapping(value, "axes") is { } axes)
                    {
                        // An unreadable dead zone is reported, yet the action is still added with
                        // the default one, so maps that name it don't fail as well.
                        foreach (var (nameNode, deadZone) in axes.Children)
                            AddAction(context, actions, (YamlScalarNode)nameNode, true, context.Number(deadZone, Bindings.DefaultDeadZone));
                    }
                    break;
                case "players":
                    players = value as YamlSequenceNode;
                    if (players is null)
                        context.Error(value, "players is a list with one entry per player.");
                    break;
                default:
                    context.Unknown(keyNode, key, TopKeys);
                    break;
            }
        }

        // One slot per player and device; a slot stays null when the file gives no usable map for
        // it.
        var keyboardMaps = new InputMap?[Input.PlayerCount];
        var padMaps = new InputMap?[Input.PlayerCount];
        if (players is not null)
            ReadPlayers(context, players, actions, keyboardMaps, padMaps);
        return new Bindings(actions, repeatDelay, repeatInterval, stickPress, keyboardMaps, padMaps);
    }

    private static void ReadRepeat(Context context, YamlNode value, ref double delay, ref double interval)
    {
        if (context.Mapping(value, "repeat") is not { } repeat)
            return;
        foreach (var (keyNode, number) in repeat.Children)
        {
            var key = ((YamlScalarNode)keyNode).Value;
            // Numbers are read as float and widened, so 0.4 in the file becomes about 0.400000006
            // here.
            if (key == "delay")
                delay = context.Number(number, (float)delay);
            else if (key == "interval")
                interval = context.Number(number, (float)interval);
            else
                context.Unknown(keyNode, key ?? "", RepeatKeys);
        }
    }

    /// <summary>
    /// Buttons and axes share one list, and an action's index is the list's length before it is
    /// added. With buttons [OK, Back, Up] followed by one axis, the indices are 0, 1, 2 and 3. A
    /// repeated name keeps the first action and uses up no index, so index and list position stay
    /// equal.
    /// </summary>
    private static void AddAction(Context context, List<InputAction> actions, YamlScalarNode name, bool isAxis,
        float deadZone)
    {
        var text = name.Value ?? "";
        if (actions.Exists(a => a.Name == text))
        {
            context.Error(name, $"the action \"{text}\" is named twice.");
            return;
        }
        actions.Add(new InputAction(text, actions.Count, isAxis, deadZone));
    }

    /// <summary>
    /// An entry's position in the list is its player index. Entries past PlayerCount give one error
    /// and are not read; an entry that is not a mapping leaves its player's slots null without
    /// shifting the later ones.
    /// </summary>
    private static void ReadPlayers(Context context, YamlSequenceNode players, List<InputAction> actions,
        InputMap?[] keyboardMaps, InputMap?[] padMaps)
    {
        if (players.Children.Count > Input.PlayerCount)
            context.Error(players, $"there are only {Input.PlayerCount} players.");
        for (var p = 0; p < Math.Min(players.Children.Count, Input.PlayerCount); p++)
        {
            if (context.Mapping(players.Children[p], "a player") is not { } player)
                continue;
            foreach (var (keyNode, value) in player.Children)
            {
                var key = ((YamlScalarNode)keyNode).Value ?? "";
                if (key == "keyboard")
                    keyboardMaps[p] = ReadMap(context, value, ControllerKind.Keyboard, actions);
                else if (key == "pad")
                    padMaps[p] = ReadMap(context, value, ControllerKind.Pad, actions);
                else
                    context.Unknown(keyNode, key, DeviceKeys);
            }
        }
    }

    /// <summary>
    /// Gives null only when the value is not a mapping. Otherwise unknown actions and controls are
    /// dropped and the rest kept, so the map may be empty. An action with several controls yields
    /// one element for each, in file order.
    /// </summary>
    private static InputMap? ReadMap(Context context, YamlNode value, ControllerKind kind, List<InputAction> actions)
    {
        if (context.Mapping(value, kind == ControllerKind.Keyboard ? "keyboard" : "pad") is not { } map)
            return null;
        var elements = new List<InputElement>();
        foreach (var (actionNode, controls) in map.Children)
        {
            var actionName = ((YamlScalarNode)actionNode).Value ?? "";
            var action = actions.Find(a => a.Name == actionName);
            if (action is null)
            {
                // The valid names here are the actions this file declares, not a fixed list.
                context.Unknown(actionNode, actionName, actions.ConvertAll(a => a.Name));
                continue;
            }
            foreach (var control in context.Names(controls))
            {
                if (ReadElement(context, control, kind, action) is { } element)
                    elements.Add(element);
            }
        }
        return new InputMap(kind, elements, actions);
    }

    /// <summary>
    /// Takes the text apart from the outside in: modifier, then direction, then name. An unknown
    /// name gives null, while a misused direction or modifier is reported and an element still
    /// returned.
    /// </summary>
    private static InputElement? ReadElement(Context context, YamlScalarNode node, ControllerKind kind,
        InputAction action)
    {
        var text = node.Value ?? "";
        var modifier = KeyModifier.None;
        var plus = text.IndexOf('+');
        // A plus separates a modifier only with text on both sides. Shift+Z splits at 5 into Shift
        // and Z; in LeftY+ the plus is last, so it is left for the direction step.
        if (plus > 0 && plus < text.Length - 1)
        {
            var modifierName = text[..plus];
            if (!Enum.TryParse(modifierName, out modifier) || modifier == KeyModifier.None)
            {
                context.Unknown(node, modifierName, ModifierNames);
                return null;
            }
            text = text[(plus + 1)..];
        }
        // The length test keeps a lone + or - as a name. Left- gives -1 and Left, LeftY+ gives 1
        // and LeftY, and South gives 0.
        var direction = text.Length > 1 && text[^1] is '+' or '-' ? (text[^1] == '+' ? 1 : -1) : 0;
        var name = direction == 0 ? text : text[..^1];

        if (kind == ControllerKind.Keyboard)
        {
            // TryParse also accepts digits, so IsDefined turns away numbers that match no key.
            if (!Enum.TryParse<Key>(name, out var key) || !Enum.IsDefined(key) || key == Key.None)
            {
                context.Unknown(node, name, KeyNames);
                return null;
            }
            if (direction != 0 && !action.IsAxis)
                context.Error(node, $"{name} has a direction, which only an axis action can use.");
            return new InputElement(action.Name, ControlSource.Key, (int)key, direction, modifier);
        }

        if (modifier != KeyModifier.None)
            context.Error(node, "a pad control has no modifier.");
        // Buttons are tried before axes, so a name found in both enums would mean the button.
        if (Enum.TryParse<PadButton>(name, out var button) && Enum.IsDefined(button))
        {
            if (direction != 0 && !action.IsAxis)
                context.Error(node, $"{name} has a direction, which only an axis action can use.");
            return new InputElement(action.Name, ControlSource.PadButton, (int)button, direction, KeyModifier.None);
        }
        if (Enum.TryParse<PadAxis>(name, out var axis) && Enum.IsDefined(axis))
        {
            // A button action needs to know which half of the axis counts as a press.
            if (direction == 0 && !action.IsAxis)
                context.Error(node, $"a whole axis cannot be a button: write {name}+ or {name}-.");
            return new InputElement(action.Name, ControlSource.PadAxis, (int)axis, direction, KeyModifier.None);
        }
        context.Unknown(node, name, PadNames);
        return null;
    }

    private sealed class Context(string fileName, List<string> errors)
    {
        public void Error(YamlNode node, string message) => errors.Add($"{fileName}:{node.Start.Line}: {message}");

        public void Unknown(YamlNode node, string name, IEnumerable<string> valid)
        {
            var nearest = NearestName.Find(name, valid);
            Error(node, nearest is null
                ? $"\"{name}\" is unknown here."
                : $"\"{name}\" is unknown here; the nearest valid name is \"{nearest}\".");
        }

        public YamlMappingNode? Mapping(YamlNode node, string what)
        {
            if (node is YamlMappingNode mapping)
                return mapping;
            Error(node, $"{what} is a mapping.");
            return null;
        }

        public float Number(YamlNode node, float fallback)
        {
            // The invariant culture makes 0.4 read alike on every machine; a decimal comma is
            // refused.
            if (node is YamlScalarNode { Value: { } text }
                && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
                return value;
            Error(node, "a number is needed here.");
            return fallback;
        }

        /// <summary>A name or a list of names.</summary>
        public List<YamlScalarNode> Names(YamlNode node)
        {
            // Items that aren't scalars are reported and left out. The result may be empty but is
            // never null, so callers loop over it unchecked.
            var names = new List<YamlScalarNode>();
            if (node is YamlScalarNode scalar)
                names.Add(scalar);
            else if (node is YamlSequenceNode list)
            {
                foreach (var item in list.Children)
                {
                    if (item is YamlScalarNode name)
                        names.Add(name);
                    else
                        Error(item, "a name is needed here.");
                }
            }
            else
                Error(node, "a name or a list of names is needed here.");
            return names;
        }
    }
}
