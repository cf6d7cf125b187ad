namespace Lamplight.Engine;

/// <summary>
/// A set of rooms for the follow camera. Once one of them is entered, the camera keeps its view inside the room
/// it is in, and moves on to another room of the set when its targets walk into it.
/// </summary>
public sealed class CameraRooms : Component
{
    public const int NoRoom = -1;

    public List<CameraRoom> Rooms = [];

    public int Count => Rooms.Count;

    public CameraRoom this[int index] => Rooms[index];

    /// <summary>The index of the first room that holds the point, or <see cref="NoRoom"/>.</summary>
    public int IndexOf(Vector2 point)
    {
        for (var i = 0; i < Rooms.Count; i++)
        {
            if (Rooms[i] is { } room && room.Contains(point))
                return i;
        }
        return NoRoom;
    }

    /// <summary>
    /// Puts the main follow camera in a room of this set. With a transition the view glides into the room at
    /// the camera's smoothness; without one it is inside the room at once.
    /// </summary>
    public void EnterRoom(int index, bool transition = true)
    {
        if (index < 0 || index >= Rooms.Count || Rooms[index] is null)
        {
            Log.Warning($"There is no room {index} in the {Rooms.Count} rooms of '{Path}'.", this);
            return;
        }
        FollowCamera.Main?.EnterRoom(this, index, transition);
    }
}
