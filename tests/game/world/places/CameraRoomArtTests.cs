namespace Lamplight.Tests;

public sealed class CameraRoomArtTests : PlaceTest
{
    public static TheoryData<string> Places =>
    [
        "AlleyScene", "ApartmentScene", "BridgeScene", "HalRoomScene", "LibraryScene", "LobbyScene", "MuseumScene",
        "PhantomStationScene", "SchoolScene", "SchoolroadScene", "StationScene", "WaterPipeScene",
    ];

    private static readonly int Background = Layers.NameToLayer("Background");

    /// <summary>Whether the object is no part of the stage: on a parallax layer, in the background or on the camera.</summary>
    private static bool Behind(Transform? at)
    {
        for (; at is not null; at = at.Parent)
        {
            var obj = at.SceneObject;
            if (obj.Layer == Background || obj.GetComponent<ParallaxLayer>() is not null || obj.GetComponent<Camera>() is not null)
                return true;
        }
        return false;
    }

    /// <summary>The box around every sprite of the stage itself that stands within the room's width.</summary>
    private static Rect Stage(Rect room)
    {
        var sprites = new List<SpriteRenderer>();
        Scenes.FindAll(sprites, true);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var renderer in sprites)
        {
            if (renderer.Sprite is not { } sprite || Behind(renderer.Transform))
                continue;
            var at = renderer.Transform.Position.AsVector2();
            var low = at - sprite.Pivot * sprite.Size;
            var high = at + (Vector2.One - sprite.Pivot) * sprite.Size;
            if (high.X <= room.X || low.X >= room.XMax)
                continue;
            min = Vector2.Min(min, low);
            max = Vector2.Max(max, high);
        }
        return Rect.FromMinMax(min, max);
    }

    // An event's focus may take the view to any edge of its room, so a room reaching past the stage shows
    // the sky or the void under the ground there.
    [Theory]
    [MemberData(nameof(Places))]
    public void Every_camera_room_lies_on_the_stage_art(string place)
    {
        Scenes.Load("Scenes/" + place);
        RunFrames(3);
        foreach (var room in Scenes.FindFirst<CameraRooms>()!.Rooms)
        {
            var box = room.Bounds;
            var stage = Stage(box);
            Assert.True(box.X >= stage.X && box.Y >= stage.Y && box.XMax <= stage.XMax && box.YMax <= stage.YMax,
                $"The room {room} of {place} reaches past its stage art {stage}.");
        }
    }
}
