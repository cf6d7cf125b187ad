/*
 * Tests what FCSceneStartScriptlet does as a scene begins: where it puts Hal, the music and camera
 * it sets, the sequences it runs and the hand-over flags it clears. The constructor only defines
 * the Street scene; Enter writes the two hand-over values into the flag store, loads Street and
 * steps frames until the journal shows the loading panel closing. Tests then wait for the kit's
 * finishEvent to end and read the journal for what ran and in which order.
 */
using Lamplight.Game;
using Bools = Lamplight.Game.SaveIDWithBoolValue;
using Strings = Lamplight.Game.SaveIDWithStringValue;

namespace Lamplight.Tests;

public sealed class SceneStartKitTests : PlayTest
{
    private static readonly Vector3 DoorAt = new(-200f, -50f, 0f);

    /// <summary>
    /// Both switches are read while Street is being built, not when the constructor defines it, so
    /// a test has to set them before it calls Enter.
    /// </summary>
    private bool leaveLoading;
    private bool openSearch = true;

    public SceneStartKitTests()
    {
        // Lines left here by an earlier test could make Enter see a Loading.close that is not its
        // own.
        Journal.Lines.Clear();
        // This panel, which writes down when it closes, stands in for the base system's own.
        EngineObject.Destroy(SceneObject.Find("BaseSystem")!.Transform.Find("Loading")!.SceneObject);
        RunFrames(1);
        Element("Loading", RegisteredUIID.LOADING, open: true);
        Element("Search", RegisteredUIID.SEARCH_SCREEN, open: false);
        RunFrames(1);

        DefineScene("Street", b =>
        {
            b.Root("SceneCamera").AddComponent<FollowCamera>();
            var road = b.Root("Road");
            (road.Tag, road.Layer) = ("Ground", Layers.NameToLayer("GroundA"));
            road.AddComponent<ChainCollider2D>().Points = [new(-460f, -60f), new(460f, -60f)];
            // An object nobody named, which an empty start point name must not find.
            b.Root("").Transform.Position = new Vector3(300f, -50f, 0f);
            var door = b.Root("Door");
            (door.Transform.Position, door.Layer) = (DoorAt, road.Layer);

            var kitObject = b.Root("Kit");
            var kit = kitObject.AddComponent<FCSceneStartScriptlet>();
            kit.commonEvents = [Seq(b, "Common")];
            kit.startEvents = [Seq(b, "Arrive"), Seq(b, "Greet")];
            kit.parallaxRootPosition = new Vector3(-40f, 10f, 0f);
            kit.roomComponent = kitObject.AddComponent<CameraRooms>();
            // The room spans x from -250 to 250, so the door at -200 stands only 50 inside its
            // left end, too near for the camera to centre on it.
            kit.roomComponent.Rooms.Add(new CameraRoom { Center = Vector2.Zero, Size = new Vector2(500f, 180f) });
            kit.playlist = kitObject.AddComponent<SyncBGMPlayList>();
            kit.playlist.registeredClips.Add(Assets.Load<SyncBGMClip>("data/music/Night")!);
            kit.playlist.defaultBGM = "Night";
            (kit.notLoading, kit.isOpenSearchScreen) = (leaveLoading, openSearch);
        });
    }

    /// <summary>
    /// The label becomes the front of the sequence's journal lines: "Common" is read back as
    /// "Common.work".
    /// </summary>
    private static Seq Seq(CodeTemplate.Builder b, string label)
    {
        var seq = b.Root(label).AddComponent<Seq>();
        seq.Label = label;
        return seq;
    }

    /// <summary>
    /// Usable only after Enter, since the kit does not exist until Street has loaded.
    /// </summary>
    private static FCSceneStartScriptlet Kit => SceneObject.Find("Kit")!.GetComponent<FCSceneStartScriptlet>()!;

    /// <summary>Loads the street as a scene change to the named start point would, and runs it until the loading panel closes.</summary>
    private int Enter(bool changing, string startPoint)
    {
        Flags.setBoolValue(Bools.SCENE_CHANGING, changing);
        Flags.setStringValue(Strings.NEXT_STARTPOINT_TAG, startPoint);
        // Turned off first, so that finding it true later shows the scene start turned it on.
        Hal.SetLinkable(false);
        Scenes.Load("Street");
        RunFrames(1);
        // After 20 more frames without a close the answer is -1, which the test of a kit that
        // leaves the panel alone expects.
        for (var frame = 0; frame < 20; frame++)
        {
            RunFrames(1);
            if (Journal.Lines.Contains("Loading.close"))
                return Kit.frameCount;
        }
        return -1;
    }

    [Fact]
    public void A_scene_change_brings_hal_to_the_start_point_with_the_music_the_camera_and_the_start_events()
    {
        LoadMusic();
        var closedAt = Enter(changing: true, "Door");

        // This is the kit's own frameCount when the close was seen, not the number of frames Enter
        // ran.
        Assert.Equal(6, closedAt);
        Assert.Equal(DoorAt.X, Hal.Transform.Position.X);
        Assert.True(Hal.linkable);
        Assert.True(SyncBGMPlayer.Instance!.isPlaying("Night"));
        var camera = FollowCamera.Main!;
        Assert.Equal(new Vector2(-40f, 10f), camera.ParallaxRoot);
        // The flag outlives the loading panel and is down only after the finishing sequence, so
        // the checks before and after the wait pin that order.
        Assert.True(Flags.getBoolValue(Bools.SCENE_CHANGING));
        RunUntil(() => !Kit.finishEvent!.first, "the finishing sequence");
        Assert.Equal(["Common.work", "Arrive.work", "Greet.work"], Journal.Of("work"));
        Assert.False(Flags.getBoolValue(Bools.SCENE_CHANGING));
        Assert.Equal("", Flags.getStringValue(Strings.NEXT_STARTPOINT_TAG));
        Assert.Contains("Search.open", Journal.Lines);
    }

    [Fact]
    public void The_camera_starts_inside_the_room_of_the_start_point()
    {
        // Left end -250 plus 160 gives -90, where centring on the door would give -200.
        Enter(changing: true, "Door");

        // The room is 500 wide about 0, so the view's middle keeps 160 from its left end.
        Assert.Equal(new Vector2(-90f, 0f), FollowCamera.Main!.Position);
        Assert.Equal(0, FollowCamera.Main.RoomIndex);
    }

    [Fact]
    public void A_start_without_a_scene_change_runs_only_the_common_events_and_still_clears_the_hand_over()
    {
        var before = Hal.Transform.Position.X;
        // A valid start point is named on purpose: Hal staying put shows that the flag decides
        // whether the name is used.
        Enter(changing: false, "Door");
        RunUntil(() => !Kit.finishEvent!.first, "the finishing sequence");

        Assert.Equal(before, Hal.Transform.Position.X, 1f);
        Assert.Equal(["Common.work"], Journal.Of("work"));
        Assert.Equal("", Flags.getStringValue(Strings.NEXT_STARTPOINT_TAG));
    }

    [Theory]
    [InlineData("Nowhere")]
    [InlineData("")]
    public void A_start_point_that_is_not_there_leaves_hal_where_he_is_free_to_move_and_runs_the_start_events(string startPoint)
    {
        var before = Hal.Transform.Position.X;
        // Frozen beforehand, so the input check after Enter proves that the start releases him
        // even when no start point is found.
        Hal.Freeze();
        Enter(changing: true, startPoint);
        Assert.False(Hal.isInputBlocking);
        RunUntil(() => !Kit.finishEvent!.first, "the finishing sequence");

        Assert.Equal(before, Hal.Transform.Position.X, 1f);
        Assert.Equal(["Common.work", "Arrive.work", "Greet.work"], Journal.Of("work"));
        Assert.False(Flags.getBoolValue(Bools.SCENE_CHANGING));
    }

    [Fact]
    public void A_kit_told_so_leaves_the_loading_panel_and_the_search_screen_alone()
    {
        (leaveLoading, openSearch) = (true, false);

        Assert.Equal(-1, Enter(changing: true, "Door"));
        Assert.True(Kit.notLoading);
        RunUntil(() => !Kit.finishEvent!.first, "the finishing sequence");
        Assert.DoesNotContain("Search.open", Journal.Lines);
        Assert.Equal("", Flags.getStringValue(Strings.NEXT_STARTPOINT_TAG));
    }
}
