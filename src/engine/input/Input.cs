namespace Lamplight.Engine;

/// <summary>
/// The input service: the keyboard, the mouse, the pads and the touches as they stand this frame, and the
/// two players whose named actions the bindings make of them. Updated first in every frame.
/// </summary>
public static class Input
{
    public const int PlayerCount = 2;

    /// <summary>The id of the touch that a held left mouse button makes.</summary>
    public const long MouseTouchId = -1;

    private static readonly InputFeed feed = new();
    private static readonly List<Pad> pads = [];
    private static readonly List<(Controller Controller, bool Connected)> notices = [];
    private static readonly List<TouchStick> sticks = [];
    private static Player[] players = NewPlayers();

    public static Keyboard Keyboard { get; private set; } = new();

    public static Mouse Mouse { get; private set; } = new();

    /// <summary>The bindings in use; none until the game hands some over.</summary>
    public static Bindings Bindings { get; private set; } = Bindings.None;

    /// <summary>The pads plugged in, in the order they came.</summary>
    public static IReadOnlyList<Pad> Pads => pads;

    public static IReadOnlyList<Player> Players => players;

    /// <summary>Told when a pad is plugged in, after this frame's input is read.</summary>
    public static event Action<Controller>? ControllerConnected;

    /// <summary>Told when a pad is pulled out, after this frame's input is read.</summary>
    public static event Action<Controller>? ControllerDisconnected;

    public static int TouchCount => Touches.Count;

    internal static TouchList Touches { get; } = new();

    public static Player GetPlayer(int index) =>
        (uint)index < PlayerCount ? players[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public static Touch GetTouch(int index) => Touches[index];

    public static void UseBindings(Bindings bindings)
    {
        Bindings = bindings;
        foreach (var player in players)
            player.UseBindings(bindings);
    }

    /// <summary>The part of the window that shows the picture, in window pixels from the lower left.</summary>
    public static Rect ShownArea =>
        Application.Host is { } host ? DisplayArea.Fit(host.WindowWidth, host.WindowHeight) : Rect.Empty;

    /// <summary>A window position on the UI canvas of the shown area.</summary>
    public static Vector2 ToCanvas(Vector2 windowPosition) => DisplayArea.ToCanvas(windowPosition, ShownArea);

    internal static void Update()
    {
        if (Application.Host is not { } host)
            return;
        Keyboard.BeginFrame();
        Mouse.BeginFrame();
        foreach (var pad in pads)
            pad.BeginFrame();
        Touches.BeginFrame();

        host.Input.Poll(feed);

        foreach (var stick in sticks)
            stick.Follow();
        var now = Time.UnscaledNow;
        foreach (var player in players)
            player.Update(now);
        foreach (var pad in pads)
            pad.EndMotors(now);
        Announce();
    }

    private static void Announce()
    {
        for (var i = 0; i < notices.Count; i++)
        {
            var (controller, connected) = notices[i];
            try
            {
                (connected ? ControllerConnected : ControllerDisconnected)?.Invoke(controller);
            }
            catch (Exception e)
            {
                Log.Exception(e, null);
            }
        }
        notices.Clear();
        foreach (var player in players)
        {
            try
            {
                player.Announce();
            }
            catch (Exception e)
            {
                Log.Exception(e, null);
            }
        }
    }

    internal static Pad? FindPad(int id)
    {
        foreach (var pad in pads)
        {
            if (pad.Id == id)
                return pad;
        }
        return null;
    }

    /// <summary>A new pad goes to the first player without one; with every player served it waits for a free place.</summary>
    internal static void Connect(int id, string name, PadType type, int motorCount)
    {
        if (FindPad(id) is not null)
            return;
        var pad = new Pad(id, name, type, motorCount);
        pads.Add(pad);
        foreach (var player in players)
        {
            if (player.Pads.Count == 0)
            {
                player.AddPad(pad);
                break;
            }
        }
        notices.Add((pad, true));
    }

    internal static void Disconnect(int id)
    {
        if (FindPad(id) is not { } pad)
            return;
        pad.Disconnect();
        pads.Remove(pad);
        if (pad.PlayerIndex >= 0)
        {
            var player = players[pad.PlayerIndex];
            player.RemovePad(pad);
            pad.PlayerIndex = -1;
            if (player.Pads.Count == 0 && FindWaitingPad() is { } waiting)
                player.AddPad(waiting);
        }
        notices.Add((pad, false));
    }

    private static Pad? FindWaitingPad()
    {
        foreach (var pad in pads)
        {
            if (pad.PlayerIndex < 0)
                return pad;
        }
        return null;
    }

    internal static void AddStick(TouchStick stick)
    {
        if (!sticks.Contains(stick))
            sticks.Add(stick);
    }

    internal static void RemoveStick(TouchStick stick) => sticks.Remove(stick);

    private static Player[] NewPlayers()
    {
        var list = new Player[PlayerCount];
        for (var i = 0; i < PlayerCount; i++)
            list[i] = new Player(i);
        return list;
    }

    internal static void Reset()
    {
        pads.Clear();
        notices.Clear();
        sticks.Clear();
        Touches.Clear();
        Keyboard = new Keyboard();
        Mouse = new Mouse();
        Bindings = Bindings.None;
        players = NewPlayers();
        ControllerConnected = null;
        ControllerDisconnected = null;
    }
}
