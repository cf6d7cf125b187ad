/*
 * Polls the pad players once a frame and passes what it finds to the current InputReceptor as
 * void, string or float requests. Static tables pair each action name with a request, and one Send
 * method per kind of control walks the table it is given, so a new binding is a new row. FCStart
 * must have fetched the first player before FCUpdate sends anything. The second player's tables
 * and the mouse wheel follow in the same frame, only while a second player exists.
 */
using static Lamplight.Game.InputRequestID;

namespace Lamplight.Game;

/// <summary>
/// Turns the pad and keyboard of both players into requests each frame: releases of buttons, held directions with
/// their repeats, the mouse wheel and the stick axes, which it claims for the controller whenever they move.
/// </summary>
public sealed class ControllerInputServer : FCScriptlet
{
    public const string Owner = "CONTROLLER";

    /// <summary>
    /// A row with a third value goes out as a string request: releasing "Pouch" sends BUTTON with
    /// "Item", while "OK" sends a plain OK.
    /// </summary>
    private static readonly ActionRequest[] Releases =
    [
        new("OK", OK), new("Cancel", CANCEL), new("Top", TOP), new("Bottom", BOTTOM), new("Back", BACK),
        new("Exit", EXIT), new("TalkLog", LOG), new("Eye", BUTTON, "Eye"), new("Pouch", BUTTON, "Item"),
        new("MenuGallery", BUTTON, "Gallery"), new("MenuLog", BUTTON, "Log"), new("MenuMemory", BUTTON, "Memory"),
        new("Use", USE), new("Quit", QUIT), new("Config", CONFIG),
    ];

    private static readonly ActionRequest[] Releases2P =
    [
        new("OK", OK_2P), new("Cancel", CANCEL_2P), new("Top", TOP_2P), new("Bottom", BOTTOM_2P),
        new("Back", BACK_2P), new("Exit", EXIT_2P), new("Quit", QUIT_2P),
    ];

    private static readonly ActionRequest[] Directions =
        [new("Up", UP), new("Down", DOWN), new("Left", LEFT), new("Right", RIGHT)];

    private static readonly ActionRequest[] Directions2P =
        [new("Up", UP_2P), new("Down", DOWN_2P), new("Left", LEFT_2P), new("Right", RIGHT_2P)];

    private static readonly ActionRequest[] Axes =
        [new("AxisX", AXIS_X), new("AxisY", AXIS_Y), new("CameraX", CAMERA_X), new("CameraY", CAMERA_Y)];

    private static readonly ActionRequest[] Axes2P = [new("AxisX", AXIS_X_2P), new("AxisY", AXIS_Y_2P)];

    // Read before any is sent, so that every claim is made before the first axis request goes out.
    private readonly float[] axisValues = new float[Axes.Length];

    private Player? padPlayer;
    private Player? padPlayer2P;

    public override void FCStart()
    {
        base.FCStart();
        padPlayer = Input.GetPlayer(0);
    }

    public override void FCUpdate()
    {
        base.FCUpdate();
        if (padPlayer is null || InputReceptor.Instance is not { } receptor)
            return;
        SendReleases(padPlayer, Releases, receptor);
        if (padPlayer.GetAnyButtonUp())
            receptor.Request(ANYKEY, false);
        SendDirections(padPlayer, Directions, receptor);
        SendAxes(padPlayer, Axes, receptor);

        // Looked up anew each frame, unlike the first player, so the second may appear or go while
        // the game runs; the count is checked before index 1 is asked for.
        padPlayer2P = Input.Players.Count > 1 ? Input.GetPlayer(1) : null;
        if (padPlayer2P is null)
            return;
        SendReleases(padPlayer2P, Releases2P, receptor);
        SendDirections(padPlayer2P, Directions2P, receptor);
        // The wheel is read with the second player's controls, so it too waits for the bindings' second player.
        var wheel = Input.Mouse.Wheel;
        // Only the sign counts: a wheel value of 3 sends a single UP, as the first player's and
        // not as a repeat.
        if (wheel > 0f)
            receptor.Request(UP, false);
        else if (wheel < 0f)
            receptor.Request(DOWN, false);
        SendAxes(padPlayer2P, Axes2P, receptor);
    }

    private static void SendReleases(Player player, ActionRequest[] table, InputReceptor receptor)
    {
        foreach (var r in table)
        {
            if (!player.GetButtonUp(r.Action))
                continue;
            if (r.Value is null)
                receptor.Request(r.Id, false);
            else
                receptor.RequestWithString(r.Id, r.Value);
        }
    }

    private static void SendDirections(Player player, ActionRequest[] table, InputReceptor receptor)
    {
        foreach (var r in table)
        {
            // The flag is false in the frame the button goes down and true for later repeats, so a
            // handler can tell a fresh press from a held one.
            if (player.GetButtonRepeating(r.Action))
                receptor.Request(r.Id, !player.GetButtonDown(r.Action));
        }
    }

    /// <summary>
    /// Both players share axisValues, which has one slot per row of Axes; a longer table would
    /// overrun it. The first player's values are already sent when the second's overwrite them.
    /// </summary>
    private void SendAxes(Player player, ActionRequest[] table, InputReceptor receptor)
    {
        for (var i = 0; i < table.Length; i++)
        {
            axisValues[i] = player.GetAxis(table[i].Action);
            if (axisValues[i] != 0f)
                receptor.ChangeLockWithID(table[i].Id, Owner);
        }
        // Zeros are sent too, so a stick let go reports 0 instead of falling silent, though it
        // makes no claim.
        for (var i = 0; i < table.Length; i++)
            receptor.RequestWithFloat(table[i].Id, axisValues[i], Owner);
    }
}
