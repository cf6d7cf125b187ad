namespace Lamplight.Engine;

/// <summary>
/// Moves its object, the one that carries the scene's camera, after its targets: smoothly, with a window the
/// targets may move in without moving the view, inside the room it is in or along a rail, shaking when asked,
/// and with the parallax layers in step. The view it keeps in rooms is the visible part of the scene picture.
/// </summary>
public sealed partial class FollowCamera : Component
{
    public static readonly Vector2 VisibleViewSize = new(320f, 180f);

    // A move of the object smaller than this is our own rounding, not someone placing the camera.
    private const float PlacedTolerance = 1e-3f;

    // Targets that move less than this in a frame hold still, as far as the view's rounding is concerned.
    private const float TrackedMove = 1e-2f;

    /// <summary>Roughly the seconds the view takes to catch up with its targets, horizontally and vertically; 0 keeps up at once.</summary>
    public Vector2 Smoothness = new(0.15f, 0.15f);

    /// <summary>Where the targets may move without moving the view, relative to the view's centre; empty follows every move.</summary>
    public Rect Window;

    /// <summary>The size of the view in world units, which rooms keep inside themselves.</summary>
    public Vector2 ViewSize = VisibleViewSize;

    /// <summary>Places the view on whole units, so pixel art neither shimmers nor scrolls unevenly.</summary>
    public bool SnapToPixels = true;

    /// <summary>Where the camera stands when every parallax layer is where it was placed.</summary>
    public Vector2 ParallaxRoot;

    private Vector2 position;
    private Vector2 velocity;
    private Vector2 placed;
    private Vector2 followed;
    private Vector2 tracking;
    private bool hasFollowed;
    private CameraRooms? rooms;
    private int roomIndex = CameraRooms.NoRoom;

    public CameraTargets Targets { get; } = new();

    /// <summary>Where the camera is before shakes and rounding.</summary>
    public Vector2 Position => position;

    /// <summary>The room set the camera is in, if any, and the index of its room there.</summary>
    public CameraRooms? Rooms => rooms;

    public int RoomIndex => rooms is null ? CameraRooms.NoRoom : roomIndex;

    /// <summary>The centre of the targets with their offsets, or where the camera is when it has none.</summary>
    public Vector2 TargetsCenter => Targets.Center(position);

    /// <summary>Puts the camera at a point at once; without targets it stays there.</summary>
    public void MoveTo(Vector2 point)
    {
        position = point;
        velocity = Vector2.Zero;
        tracking = Vector2.Zero;
        hasFollowed = false;
        Place();
    }

    /// <summary>Puts the camera at once where following its targets would settle, inside its room.</summary>
    public void CenterOnTargets()
    {
        Targets.DropDead();
        var rail = ActiveRail();
        if (rail is not null)
            MoveTo(rail.NearestPoint(rail.Targets.Center(position)));
        else if (Targets.Count > 0)
        {
            var center = Targets.Center(position);
            EnterRoomAt(center);
            MoveTo(KeepInRoom(center));
        }
    }

    internal void EnterRoom(CameraRooms set, int index, bool transition)
    {
        rooms = set;
        roomIndex = index;
        if (!transition)
        {
            position = set[index].KeepViewInside(position, ViewSize);
            velocity = Vector2.Zero;
            Place();
        }
    }

    protected internal override void OnHostCreate() => Adopt(Transform.Position);

    protected internal override void OnHostEnable()
    {
        Adopt(Transform.Position);
        AddCamera(this);
    }

    protected internal override void OnHostDisable()
    {
        RemoveCamera(this);
        StopAllShakes();
    }

    // The view moves in the game's physics steps, as the characters it follows do: a frame that runs no step
    // leaves it where it is, and one that runs two moves it twice, towards where the targets were after each,
    // so Hal and the view keep together on every frame however long it was.
    private void Follow(int steps)
    {
        var current = Transform.Position;
        if (Vector2.DistanceSquared(new Vector2(current.X, current.Y), placed) > PlacedTolerance * PlacedTolerance)
            Adopt(current);
        Targets.DropDead();
        if (rooms is not null && !rooms.IsActiveAndEnabled)
            rooms = null;

        var from = position;
        var rail = ActiveRail();
        var targets = rail is not null ? rail.Targets : Targets;
        if (targets.Count == 0)
            velocity = Vector2.Zero;
        else if (steps == 0)
            FollowTo(rail, targets.Center(position), 0f);
        else
        {
            var center = targets.Center(position);
            var start = hasFollowed ? followed : center;
            for (var step = 1; step <= steps; step++)
                FollowTo(rail, Vector2.Lerp(start, center, (float)step / steps), Time.FixedDelta);
        }
        Track(from, targets);

        RefreshShakes();
        Place();
    }

    private void FollowTo(CameraRail? rail, Vector2 center, float delta)
    {
        if (rail is not null)
            FollowRail(rail, center, delta);
        else
            FollowTargets(center, delta);
    }

    /// <summary>
    /// How much of its targets' movement the view made this frame, on each axis: 1 while it keeps pace with
    /// them, 0 while it holds still as they move. A frame in which they hold still leaves it as it was.
    /// </summary>
    private void Track(Vector2 from, CameraTargets targets)
    {
        if (targets.Count == 0)
        {
            tracking = Vector2.Zero;
            hasFollowed = false;
            return;
        }
        var center = targets.Center(position);
        var moved = center - followed;
        var made = position - from;
        if (MathF.Abs(moved.X) > TrackedMove)
            tracking.X = Math.Clamp(made.X / moved.X, 0f, 1f);
        if (MathF.Abs(moved.Y) > TrackedMove)
            tracking.Y = Math.Clamp(made.Y / moved.Y, 0f, 1f);
        followed = center;
        hasFollowed = true;
    }

    private void FollowTargets(Vector2 center, float delta)
    {
        EnterRoomAt(center);
        var goal = KeepInRoom(position + OutsideWindow(center - position));
        SpringTo(goal, delta);
    }

    private void FollowRail(CameraRail rail, Vector2 center, float delta)
    {
        SpringTo(rail.NearestPoint(center), delta);
        position = rail.NearestPoint(position);
    }

    private void SpringTo(Vector2 goal, float delta)
    {
        position.X = FollowSpring.Step(position.X, ref velocity.X, goal.X, Smoothness.X, delta);
        position.Y = FollowSpring.Step(position.Y, ref velocity.Y, goal.Y, Smoothness.Y, delta);
    }

    /// <summary>How far a point, relative to the view's centre, lies outside the window.</summary>
    private Vector2 OutsideWindow(Vector2 relative) => new(
        relative.X - Math.Clamp(relative.X, Window.X, Window.XMax),
        relative.Y - Math.Clamp(relative.Y, Window.Y, Window.YMax));

    private void EnterRoomAt(Vector2 point)
    {
        if (rooms is null)
            return;
        var index = rooms.IndexOf(point);
        if (index != CameraRooms.NoRoom)
            roomIndex = index;
    }

    private Vector2 KeepInRoom(Vector2 viewCenter)
    {
        if (rooms is null || roomIndex < 0 || roomIndex >= rooms.Count || rooms[roomIndex] is not { } room)
            return viewCenter;
        return room.KeepViewInside(viewCenter, ViewSize);
    }

    // The rounding is applied only to what is drawn: the smoothing goes on from the exact position. A target is
    // drawn on the whole unit nearest to it, so a view that keeps pace with it rounds where the target does,
    // or the two would round apart and the target would shimmer against the frame; a view that holds still
    // rounds on its own, or the scene would shimmer as the target moves. Between the two it leans by how much
    // of the target's way it makes, and both the view and the target on it then move one way only.
    private void Place()
    {
        var shown = position + ShakeOffset();
        if (SnapToPixels)
            shown = Snap(shown - tracking * (followed - Snap(followed)));
        var z = Transform.Position.Z;
        Transform.Position = new Vector3(shown, z);
        placed = shown;
        if (Main != this)
            return;
        var shift = shown - ParallaxRoot;
        for (var i = 0; i < layers.Count; i++)
            layers[i].Follow(shift, SnapToPixels);
    }

    private void Adopt(Vector3 at)
    {
        position = new Vector2(at.X, at.Y);
        placed = position;
        velocity = Vector2.Zero;
        tracking = Vector2.Zero;
        hasFollowed = false;
    }

    /// <summary>Rounds to whole units, halves upward, so that even steps stay even.</summary>
    internal static Vector2 Snap(Vector2 v) => new(MathF.Floor(v.X + 0.5f), MathF.Floor(v.Y + 0.5f));
}
