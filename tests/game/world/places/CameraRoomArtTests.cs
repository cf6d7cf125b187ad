namespace Lamplight.Tests;

public sealed class CameraRoomArtTests : PlaceTest
{
    public static TheoryData<string> Places =>
    [
        "AlleyScene", "ApartmentScene", "BridgeScene", "HalRoomScene", "LibraryScene", "LobbyScene", "MuseumScene",
        "PhantomStationScene", "SchoolScene", "SchoolroadScene", "StationScene", "WaterPipeScene",
    ];

    /// <summary>The box around every sprite of the place that moves with the world, not with a parallax layer.</summary>
    private static Rect Stage()
    {
        var sprites = new List<SpriteRenderer>();
        Scenes.FindAll(sprites, true);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var renderer in sprites)
        {
            if (renderer.Sprite is not { } sprite || renderer.SceneObject.GetComponentInParent<ParallaxLayer>() is not null)
                continue;
            var at = renderer.Transform.Position.AsVector2();
            min = Vector2.Min(min, at - sprite.Pivot * sprite.Size);
            max = Vector2.Max(max, at + (Vector2.One - sprite.Pivot) * sprite.Size);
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
        var stage = Stage();
        foreach (var room in Scenes.FindFirst<CameraRooms>()!.Rooms)
        {
            var box = room.Bounds;
            Assert.True(box.X >= stage.X && box.Y >= stage.Y && box.XMax <= stage.XMax && box.YMax <= stage.YMax,
                $"The room {room} of {place} reaches past its stage art {stage}.");
        }
    }
}
