using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>
/// Flies side A by the keyboard as a plain player would: the arrows held toward a point beside the opponent,
/// away from it when too close and off the walls, with Enter tapped every few frames.
/// </summary>
internal sealed class KeyPilot(HeadlessInput input)
{
    private const float Keep = 100f;
    private const int TurnFrames = 45;
    private const int FireEvery = 6;
    private const float Dead = 0.35f;
    private static readonly Vector2 Centre = new(256f, 256f);

    private readonly HashSet<Key> held = [];
    private int frames;
    private float aside = 1f;

    /// <summary>Presses and releases the keys for the coming frame.</summary>
    public void Fly(Aircraft own, Aircraft enemy)
    {
        if (frames % TurnFrames == 0)
            aside = -aside;
        var way = enemy.BodyPosition - own.BodyPosition;
        var toward = Vector2.Normalize(way);
        var side = new Vector2(-toward.Y, toward.X) * aside;
        var pull = (Centre - own.BodyPosition) / Keep;
        var wish = way.Length() > Keep ? toward + side + pull : side - toward + pull;
        Hold(Key.Right, wish.X > Dead);
        Hold(Key.Left, wish.X < -Dead);
        Hold(Key.Up, wish.Y > Dead);
        Hold(Key.Down, wish.Y < -Dead);
        Hold(Key.Enter, frames % FireEvery == 0);
        frames++;
    }

    public void Let()
    {
        foreach (var key in held)
            input.Release(key);
        held.Clear();
    }

    private void Hold(Key key, bool down)
    {
        if (down && held.Add(key))
            input.Press(key);
        else if (!down && held.Remove(key))
            input.Release(key);
    }
}
