/*
 * Measures the allocations of a camera that uses its features together: smoothing, window, shake,
 * rooms, parallax layers and a rail. It is measured twice, first following its own target across a
 * room border, then with a target on the rail. Setup and ten warm-up frames stay outside both
 * measurements.
 */
namespace Lamplight.Tests;

public sealed class FollowCostTests : CameraTest
{
    [Fact]
    public void Following_in_rooms_with_layers_a_rail_and_shakes_allocates_nothing_per_frame()
    {
        var camera = NewCamera(Vector2.Zero, smoothness: 0.15f);
        camera.ShakePresets.Add(new ShakePreset { Name = "Rumble" });
        camera.Window = new Rect(-4f, -4f, 8f, 8f);
        var walker = NewWalker(Vector2.Zero, new Vector2(4f, 0.5f));
        camera.Targets.Add(walker, Vector2.One, new Vector2(0f, 10f));
        var rooms = new SceneObject("Rooms").AddComponent<CameraRooms>();
        rooms.Rooms.Add(new CameraRoom { Center = new Vector2(0f, 0f), Size = new Vector2(400f, 400f) });
        rooms.Rooms.Add(new CameraRoom { Center = new Vector2(400f, 0f), Size = new Vector2(400f, 400f) });
        rooms.EnterRoom(0);
        for (var i = 0; i < 8; i++)
            new SceneObject("Layer").AddComponent<ParallaxLayer>().Factor = new Vector2(i * 0.1f, 0f);
        var rail = new SceneObject("Rail").AddComponent<CameraRail>();
        rail.Points.AddRange([Vector2.Zero, new Vector2(100f, 0f)]);
        var rider = NewWalker(Vector2.Zero, Vector2.One);
        camera.StartConstantShake("Rumble");
        RunFrames(10);

        // The rooms meet at x 200. At 4 units a step the walker is near 40 after the warm-up and
        // near 280 sixty frames later, so the change of room falls inside this measurement.
        var following = AllocatedIn(60);
        var roomReached = camera.RoomIndex;
        rail.Targets.Add(rider, Vector2.One, Vector2.Zero);
        var riding = AllocatedIn(60);

        Assert.Equal(0, following);
        Assert.Equal(0, riding);
        Assert.Equal(1, roomReached);
    }

    private long AllocatedIn(int frames)
    {
        return Allocations.Steady(() => RunFrames(frames));
    }
}
