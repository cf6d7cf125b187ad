namespace Lamplight.Engine;

/// <summary>
/// One of the people playing: the actions of their bindings read from the keyboard (when their bindings use
/// it) and from their pads, and the controller they used last.
/// </summary>
public sealed class Player
{
    /// <summary>Repeats due this close to a frame's time fire in that frame, so sums of frame times do not slip one.</summary>
    private const double RepeatSlack = 1e-4;

    private readonly List<Pad> pads = [];
    private Bindings bindings = Bindings.None;
    private ActionState[] states = [];
    private InputMap[] keyboardMaps = [];
    private InputMap[] padMaps = [];
    private bool lostPad;
    private bool activeChanged;

    internal Player(int index) => Index = index;

    public int Index { get; }

    /// <summary>Whether this player takes part now; the game sets it, as when a second player joins.</summary>
    public bool IsPlaying { get; set; }

    /// <summary>The controller this player used last, or none before the first use or once it is pulled out.</summary>
    public Controller? LastActiveController { get; private set; }

    /// <summary>Told when the last active controller changes, also to none when it is pulled out.</summary>
    public event Action<Player, Controller?>? ActiveControllerChanged;

    public IReadOnlyList<Pad> Pads => pads;

    /// <summary>The keyboard when this player's bindings use it, else none.</summary>
    public Keyboard? Keyboard => keyboardMaps.Length > 0 ? Input.Keyboard : null;

    public InputMap? KeyboardMap => keyboardMaps.Length > 0 ? keyboardMaps[0] : null;

    public InputMap? PadMap => padMaps.Length > 0 ? padMaps[0] : null;

    /// <summary>This player's maps for a controller: its keyboard map, its pad map, or none for the mouse.</summary>
    public IReadOnlyList<InputMap> GetMaps(Controller controller) => controller.Kind switch
    {
        ControllerKind.Keyboard => keyboardMaps,
        ControllerKind.Pad => padMaps,
        _ => [],
    };

    public bool GetButton(string action) => State(action).Held;

    public bool GetButtonDown(string action) => State(action).Pressed;

    public bool GetButtonUp(string action) => State(action).Released;

    /// <summary>True on the frame the button goes down, then after the repeat delay at the repeat interval while held.</summary>
    public bool GetButtonRepeating(string action) => State(action).Repeating;

    /// <summary>An axis action from -1 to 1; a button action gives 1 while held.</summary>
    public float GetAxis(string action) => State(action).Value;

    /// <summary>Whether any key (when this player uses the keyboard) or any button of their pads came up this frame.</summary>
    public bool GetAnyButtonUp()
    {
        if (keyboardMaps.Length > 0 && Input.Keyboard.AnyKeyUp)
            return true;
        foreach (var pad in pads)
        {
            if (pad.AnyButtonUp)
                return true;
        }
        return false;
    }

    public override string ToString() => $"Player {Index}";

    private ref ActionState State(string action)
    {
        var i = bindings.IndexOf(action);
        if (i < 0)
            throw new ArgumentException($"No input action is named \"{action}\".", nameof(action));
        return ref states[i];
    }

    internal void UseBindings(Bindings newBindings)
    {
        bindings = newBindings;
        states = new ActionState[newBindings.Actions.Count];
        keyboardMaps = newBindings.KeyboardMap(Index) is { } k ? [k] : [];
        padMaps = newBindings.PadMap(Index) is { } p ? [p] : [];
    }

    internal void AddPad(Pad pad)
    {
        pads.Add(pad);
        pad.PlayerIndex = Index;
    }

    internal void RemovePad(Pad pad)
    {
        if (!pads.Remove(pad))
            return;
        lostPad = true;
        if (LastActiveController == pad)
            SetActive(null);
    }

    /// <summary>Reads every action and notes a change of controller; the notice waits for <see cref="Announce"/>.</summary>
    internal void Update(double now)
    {
        var actions = bindings.Actions;
        for (var i = 0; i < actions.Count; i++)
            UpdateAction(actions[i], ref states[i], now);
        lostPad = false;
        FollowActiveController();
    }

    internal void Announce()
    {
        if (!activeChanged)
            return;
        activeChanged = false;
        ActiveControllerChanged?.Invoke(this, LastActiveController);
    }

    private void UpdateAction(InputAction action, ref ActionState s, double now)
    {
        var held = false;
        var value = 0f;
        if (keyboardMaps.Length > 0)
            Read(keyboardMaps[0].ElementsOf(action.Index), Input.Keyboard, action, ref held, ref value);
        if (padMaps.Length > 0)
        {
            var elements = padMaps[0].ElementsOf(action.Index);
            foreach (var pad in pads)
                Read(elements, pad, action, ref held, ref value);
        }
        if (action.IsAxis)
        {
            value = Math.Clamp(value, -1f, 1f);
            held = value != 0f;
        }
        else
        {
            value = held ? 1f : 0f;
        }

        s.Pressed = held && !s.Held;
        s.Released = !held && s.Held && !lostPad;
        s.Held = held;
        s.Value = value;
        if (s.Pressed)
        {
            s.Repeating = true;
            s.NextRepeat = now + bindings.RepeatDelay;
        }
        else if (held && now + RepeatSlack >= s.NextRepeat)
        {
            s.Repeating = true;
            s.NextRepeat += bindings.RepeatInterval;
            if (s.NextRepeat <= now)
                s.NextRepeat = now + bindings.RepeatInterval;
        }
        else
        {
            s.Repeating = false;
        }
    }

    private static void Read(InputElement[] elements, Controller controller, InputAction action, ref bool held,
        ref float value)
    {
        foreach (var e in elements)
        {
            if (action.IsAxis)
                value += controller.Value(e, action.DeadZone);
            else if (controller.IsHeld(e))
                held = true;
        }
    }

    /// <summary>The keyboard becomes active through a key of this player's map, a pad through any use at all.</summary>
    private void FollowActiveController()
    {
        Controller? used = null;
        if (keyboardMaps.Length > 0)
        {
            var keyboard = Input.Keyboard;
            foreach (var key in keyboardMaps[0].Keys)
            {
                if (keyboard.GetKeyDown(key))
                {
                    used = keyboard;
                    break;
                }
            }
        }
        foreach (var pad in pads)
        {
            if (pad.WasActive)
                used = pad;
        }
        if (used is not null && used != LastActiveController)
            SetActive(used);
    }

    private void SetActive(Controller? controller)
    {
        LastActiveController = controller;
        activeChanged = true;
    }
}
