namespace Lamplight.Tests.Soak;

/// <summary>
/// A player who presses anything, from a seed: keys held and let go, pads plugged in and pulled out with their
/// buttons and sticks, the mouse moved, clicked and scrolled, and the window resized, minimised and unfocused.
/// What it holds it remembers, so that <see cref="LetGo"/> can hand the game a quiet machine again.
/// </summary>
internal sealed class RandomPlayer
{
    // The keys the game binds come up far more often than the rest of the keyboard.
    private static readonly Key[] BoundKeys =
    [
        Key.Enter, Key.Enter, Key.Escape, Key.Left, Key.Left, Key.Right, Key.Right, Key.Up, Key.Down, Key.Space,
        Key.Backspace, Key.Tab, Key.PageUp, Key.PageDown, Key.Home, Key.End, Key.E, Key.I, Key.L, Key.G, Key.M,
        Key.U, Key.Q, Key.O, Key.W, Key.A, Key.S, Key.D, Key.F, Key.R, Key.KeypadEnter, Key.Keypad4, Key.Keypad6,
    ];

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly PadButton[] Buttons = Enum.GetValues<PadButton>();
    private static readonly PadAxis[] Axes = Enum.GetValues<PadAxis>();
    private static readonly MouseButton[] MouseButtons = Enum.GetValues<MouseButton>();

    private const int MostPads = 3;
    private const int LargestWindow = 2560;
    private const int DefaultWidth = 1280;
    private const int DefaultHeight = 720;

    private readonly HeadlessHost host;
    private readonly Random random;
    private readonly List<Key> heldKeys = [];
    private readonly List<(int Pad, PadButton Button)> heldButtons = [];
    private readonly List<int> pads = [];
    private readonly List<MouseButton> heldMouse = [];
    private int pausedFor;

    public RandomPlayer(HeadlessHost host, int seed)
    {
        this.host = host;
        random = new Random(seed);
    }

    /// <summary>What this player did so far, by kind, for the run's report.</summary>
    public SoakCounts Counts { get; } = new();

    /// <summary>Whatever the player does before the next frame.</summary>
    public void Act()
    {
        if (Chance(0.25))
            KeyChange();
        if (pads.Count < MostPads && Chance(0.002))
        {
            pads.Add(host.Input.PlugPad(random.Next(2) == 0 ? "Soak Pad" : "Other Pad"));
            Counts.PadsIn++;
        }
        if (pads.Count > 0 && Chance(0.001))
            PullOutPad();
        if (pads.Count > 0 && Chance(0.1))
            PadChange();
        if (Chance(0.05))
            MouseChange();
        if (Chance(0.0005))
        {
            host.Resize(random.Next(1, LargestWindow), random.Next(1, LargestWindow));
            Counts.Resizes++;
        }
        Pause();
    }

    /// <summary>Lets go of every key, button, stick and mouse button, brings the window back and gives it focus.</summary>
    public void LetGo()
    {
        foreach (var key in heldKeys)
            host.Input.Release(key);
        heldKeys.Clear();
        foreach (var (pad, button) in heldButtons)
            host.Input.Release(pad, button);
        heldButtons.Clear();
        foreach (var pad in pads)
        {
            foreach (var axis in Axes)
                host.Input.MoveAxis(pad, axis, 0f);
        }
        foreach (var button in heldMouse)
            host.Input.ReleaseMouse(button);
        heldMouse.Clear();
        host.Resize(DefaultWidth, DefaultHeight);
        pausedFor = 0;
        Application.SetPaused(false);
    }

    private bool Chance(double p) => random.NextDouble() < p;

    private void KeyChange()
    {
        if (heldKeys.Count > 0 && Chance(0.5))
        {
            var at = random.Next(heldKeys.Count);
            host.Input.Release(heldKeys[at]);
            heldKeys.RemoveAt(at);
            return;
        }
        var key = Chance(0.8) ? BoundKeys[random.Next(BoundKeys.Length)] : AllKeys[random.Next(AllKeys.Length)];
        Counts.Keys++;
        if (Chance(0.6))
        {
            host.Input.Tap(key);
            return;
        }
        if (!heldKeys.Contains(key))
        {
            host.Input.Press(key);
            heldKeys.Add(key);
        }
    }

    private void PullOutPad()
    {
        var pad = pads[random.Next(pads.Count)];
        host.Input.UnplugPad(pad);
        pads.Remove(pad);
        heldButtons.RemoveAll(b => b.Pad == pad);
        Counts.PadsOut++;
    }

    private void PadChange()
    {
        var pad = pads[random.Next(pads.Count)];
        Counts.PadEvents++;
        if (Chance(0.4))
        {
            host.Input.MoveAxis(pad, Axes[random.Next(Axes.Length)], Chance(0.3) ? 0f : (float)(random.NextDouble() * 2 - 1));
            return;
        }
        var button = Buttons[random.Next(Buttons.Length)];
        var held = heldButtons.IndexOf((pad, button));
        if (held >= 0)
        {
            host.Input.Release(pad, button);
            heldButtons.RemoveAt(held);
        }
        else if (Chance(0.5))
        {
            host.Input.Tap(pad, button);
        }
        else
        {
            host.Input.Press(pad, button);
            heldButtons.Add((pad, button));
        }
    }

    private void MouseChange()
    {
        Counts.MouseEvents++;
        // Now and then the pointer leaves the window, as a mouse does.
        var position = new Vector2(random.Next(-50, host.WindowWidth + 50), random.Next(-50, host.WindowHeight + 50));
        var roll = random.NextDouble();
        if (roll < 0.5)
        {
            host.Input.MoveMouse(position);
        }
        else if (roll < 0.85)
        {
            var button = MouseButtons[random.Next(MouseButtons.Length)];
            host.Input.MoveMouse(position);
            if (heldMouse.Remove(button))
            {
                host.Input.ReleaseMouse(button);
            }
            else if (Chance(0.3))
            {
                host.Input.PressMouse(button);
                heldMouse.Add(button);
            }
            else
            {
                host.Input.Click(position, button);
            }
        }
        else
        {
            host.Input.Scroll(random.Next(-3, 4));
        }
    }

    // Minimising and losing focus are the application's pause, as the real window sends them.
    private void Pause()
    {
        if (pausedFor > 0)
        {
            if (--pausedFor == 0)
                Application.SetPaused(false);
            return;
        }
        if (Chance(0.001))
        {
            pausedFor = random.Next(1, 300);
            Application.SetPaused(true);
            Counts.Pauses++;
        }
    }
}
