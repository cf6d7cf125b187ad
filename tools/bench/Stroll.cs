namespace Lamplight.Bench;

/// <summary>
/// Hal walking back and forth in the open place as a player exploring it does, by the keys: Left held, then
/// Right, turning where he goes no further or after a fixed number of frames, so that the camera follows him,
/// his steps sound and what he could search comes and goes. The first way is half as long as the others, so
/// that the walk swings about where he came in. He turns short of the areas that take him out of the player's
/// hands as he walks in (those that start an event, the ways out of the place among them, the lights that see
/// him and the gusts that blow him back): what is measured is the place explored, not a talk or the next
/// place. An area he came in on counts once he has walked out of it.
/// </summary>
public sealed class Stroll
{
    // Four seconds a way: past several things to search in most places, and back to the middle again.
    private const int WayFrames = 240;

    // Held this long without a step, Hal is at a wall or at the end of what he can walk.
    private const int StillFrames = 20;
    private const float StillDistance = 0.01f;

    // How far short of an area that starts an event Hal turns: more than half his feet's width.
    private const float AreaMargin = 32f;

    private readonly Action<Key, bool> hold;
    private readonly SearchAreaScript? search;
    private readonly List<(float West, float East)> cameIn = [];
    private float westmost = float.NegativeInfinity;
    private float eastmost = float.PositiveInfinity;
    private Key held;
    private int heldFor;
    private int stillFor;
    private float lastX;
    private NCDioramaScriptlet? lastFocus;

    /// <summary>A walk in the place open now; the hold puts a key down or lets it go.</summary>
    public Stroll(Action<Key, bool> hold)
    {
        this.hold = hold;
        var areas = new List<SearchAreaScript>();
        Scenes.FindAll(areas);
        search = areas.Count > 0 ? areas[0] : null;
        lastX = HalX();
        FenceAll<NCTriggerAreaScriptlet>(static area => area.enterEvent is not null || area.exitEvent is not null);
        FenceAll<SearchLightScript>(static light => light.enterEvent is not null);
        FenceAll<BlowColliderScript>(static _ => true);
    }

    /// <summary>How far Hal has walked, in scene units.</summary>
    public float Walked { get; private set; }

    public int Turns { get; private set; }

    /// <summary>How many times what Hal would search has changed.</summary>
    public int Sights { get; private set; }

    public int Frames { get; private set; }

    /// <summary>Frames in which the player had Hal in hand, with no talk, menu or event in the way.</summary>
    public int ExploringFrames { get; private set; }

    /// <summary>Holds the key for the frame about to run, turning when the way is done or Hal stands still.</summary>
    public void Step()
    {
        var x = HalX();
        var moved = MathF.Abs(x - lastX);
        Walked += moved;
        lastX = x;
        stillFor = moved < StillDistance ? stillFor + 1 : 0;
        Frames++;
        if (IsExploring())
            ExploringFrames++;
        var focus = search?.currentFocusObject;
        if (focus != lastFocus)
        {
            Sights++;
            lastFocus = focus;
        }
        for (var i = cameIn.Count - 1; i >= 0; i--)
        {
            if (x < cameIn[i].West - AreaMargin || x > cameIn[i].East + AreaMargin)
            {
                Fence(cameIn[i]);
                cameIn.RemoveAt(i);
            }
        }
        if (held == Key.None)
        {
            Turn(Key.Left, WayFrames / 2);
            return;
        }
        var atEnd = held == Key.Left ? x <= westmost : x >= eastmost;
        if (++heldFor >= WayFrames || stillFor >= StillFrames || atEnd)
        {
            Turns++;
            Turn(held == Key.Left ? Key.Right : Key.Left, 0);
        }
    }

    /// <summary>Lets the key go.</summary>
    public void Stop()
    {
        if (held != Key.None)
            hold(held, false);
        held = Key.None;
    }

    /// <summary>Whether the search screen has Hal in the player's hands now.</summary>
    public static bool IsExploring() =>
        InputReceptor.Instance?.GetLockPattern() == RequestLockPatternID.SEARCH && Hal.Instance is { isInputBlocking: false };

    private void Turn(Key to, int alreadyHeld)
    {
        Stop();
        hold(to, true);
        (held, heldFor, stillFor) = (to, alreadyHeld, 0);
    }

    private void FenceAll<T>(Func<T, bool> takesHal) where T : Component
    {
        var found = new List<T>();
        Scenes.FindAll(found);
        foreach (var area in found)
        {
            if (takesHal(area))
                Fence(Span(area.SceneObject));
        }
    }

    /// <summary>Keeps Hal short of the area on the side of him where it lies, or once he is out of it if he is in it.</summary>
    private void Fence((float West, float East) area)
    {
        if (area.East < lastX)
            westmost = Math.Max(westmost, area.East + AreaMargin);
        else if (area.West > lastX)
            eastmost = Math.Min(eastmost, area.West - AreaMargin);
        else
            cameIn.Add(area);
    }

    /// <summary>Where the boxes of an area reach from and to along the place.</summary>
    private static (float West, float East) Span(SceneObject area)
    {
        var (west, east) = (float.PositiveInfinity, float.NegativeInfinity);
        var boxes = new List<BoxCollider2D>();
        area.GetComponents(boxes);
        foreach (var box in boxes)
        {
            var scale = MathF.Abs(box.Transform.LossyScale.X);
            var centre = box.Transform.Position.X + box.Offset.X * scale;
            var half = box.Size.X * scale / 2f;
            (west, east) = (Math.Min(west, centre - half), Math.Max(east, centre + half));
        }
        return (west, east);
    }

    private float HalX() => Hal.Instance?.body2d?.Position.X ?? lastX;
}
