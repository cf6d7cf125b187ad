/*
 * Checks how a set of rooms limits the view. NewRooms builds a set whose room numbers follow the
 * order of its arguments, and EnterRoom ties the camera to one of them. The expected numbers come
 * from a view 320 wide and 180 high, whose centre keeps 160 and 90 away from the room's edges.
 * Targets are then placed or walked outside those limits to see where the view stops.
 */
namespace Lamplight.Tests;

public sealed class RoomTests : CameraTest
{
    private static CameraRooms NewRooms(params (Vector2 Center, Vector2 Size)[] rooms)
    {
        var set = new SceneObject("Rooms").AddComponent<CameraRooms>();
        foreach (var (center, size) in rooms)
            set.Rooms.Add(new CameraRoom { Center = center, Size = size });
        return set;
    }

    [Theory]
    [InlineData(1000f, 500f, 240f, 60f)]
    [InlineData(-1000f, -500f, -240f, -60f)]
    [InlineData(100f, -20f, 100f, -20f)]
    public void A_room_keeps_the_whole_view_inside_it(float targetX, float targetY, float cameraX, float cameraY)
    {
        var camera = NewCamera(Vector2.Zero);
        var target = NewTarget(Vector2.Zero);
        camera.Targets.Add(target, Vector2.One, Vector2.Zero);
        // Half the room is 400 by 150, which leaves the view's centre 240 to each side and 60 up
        // and down.
        NewRooms((Vector2.Zero, new Vector2(800f, 300f))).EnterRoom(0);

        Place(target, new Vector2(targetX, targetY));
        RunFrames(1);

        Assert.Equal(new Vector2(cameraX, cameraY), Shown(camera));
    }

    [Fact]
    public void A_room_smaller_than_the_view_centres_it_on_that_axis()
    {
        var camera = NewCamera(Vector2.Zero);
        var target = NewTarget(new Vector2(60f, 10f));
        camera.Targets.Add(target, Vector2.One, Vector2.Zero);
        // The room is 200 wide, less than the view, so X stays at its centre, 50. On Y the centre
        // may go from -90 to 130, so a target at 10 is followed and one at 900 is held at 130.
        NewRooms((new Vector2(50f, 20f), new Vector2(200f, 400f))).EnterRoom(0);

        RunFrames(1);
        Assert.Equal(new Vector2(50f, 10f), Shown(camera));

        Place(target, new Vector2(-300f, 900f));
        RunFrames(1);
        Assert.Equal(new Vector2(50f, 130f), Shown(camera));
    }

    [Fact]
    public void Entering_without_a_transition_puts_the_view_inside_at_once_and_a_target_left_of_the_room_keeps_its_edge()
    {
        var camera = NewCamera(new Vector2(-900f, 0f), smoothness: 0.15f);
        var target = NewTarget(new Vector2(-900f, 0f));
        camera.Targets.Add(target, Vector2.One, Vector2.Zero);
        var rooms = NewRooms((new Vector2(1000f, 0f), new Vector2(500f, 180f)));

        rooms.EnterRoom(0, transition: false);

        // The left edge is at 750, and 160 further in gives 910. This is checked before a frame
        // runs, and the frames after it must not let the distant target pull the view out.
        Assert.Equal(new Vector2(910f, 0f), Shown(camera));
        Assert.Same(rooms, camera.Rooms);
        RunFrames(30);
        Assert.Equal(new Vector2(910f, 0f), Shown(camera));
    }

    [Fact]
    public void Walking_into_the_next_room_of_the_set_moves_the_view_over_into_it()
    {
        var camera = NewCamera(Vector2.Zero, smoothness: 0.15f);
        var walker = NewWalker(new Vector2(100f, 0f), new Vector2(2f, 0f));
        camera.Targets.Add(walker, Vector2.One, Vector2.Zero);
        // The rooms span x 0 to 400 and 400 to 1200, so the view's centre is held to 160 to 240 in
        // the first and 560 to 1040 in the second.
        var rooms = NewRooms((new Vector2(200f, 0f), new Vector2(400f, 180f)), (new Vector2(800f, 0f), new Vector2(800f, 180f)));
        rooms.EnterRoom(0, transition: false);

        var lastX = Shown(camera).X;
        // The walker needs 550 steps from 100 to 1200, within the limit of 600 frames. The
        // condition also checks on the way that the view does not go back or past 1040.
        Host.RunUntil(() =>
        {
            Assert.InRange(Shown(camera).X, lastX, 1040f);
            lastX = Shown(camera).X;
            return Flat(walker).X >= 1200f;
        }, 600, "the walker to cross into the second room and on to its far side");
        RunFrames(60);

        Assert.Equal(1, camera.RoomIndex);
        Assert.Equal(1040f, Shown(camera).X);
    }

    [Fact]
    public void A_room_set_that_goes_away_no_longer_holds_the_view()
    {
        var camera = NewCamera(Vector2.Zero);
        var target = NewTarget(Vector2.Zero);
        camera.Targets.Add(target, Vector2.One, Vector2.Zero);
        var rooms = NewRooms((Vector2.Zero, new Vector2(400f, 200f)));
        rooms.EnterRoom(0);

        rooms.SceneObject.SetActive(false);
        Place(target, new Vector2(700f, 0f));
        RunFrames(1);

        Assert.Null(camera.Rooms);
        // The room would have stopped the view at x 40.
        Assert.Equal(new Vector2(700f, 0f), Shown(camera));
    }

    [Fact]
    public void The_room_lookup_finds_the_first_room_holding_a_point()
    {
        var rooms = NewRooms((Vector2.Zero, new Vector2(100f, 100f)), (new Vector2(80f, 0f), new Vector2(100f, 100f)));

        // The rooms overlap from x 30 to 50, so the point at 40 lies in both and the lower number
        // wins.
        Assert.Equal(0, rooms.IndexOf(new Vector2(40f, 0f)));
        Assert.Equal(1, rooms.IndexOf(new Vector2(60f, 0f)));
        Assert.Equal(CameraRooms.NoRoom, rooms.IndexOf(new Vector2(0f, 80f)));
    }
}
