/*
 * Loads the fixture scenes, templates, data assets and tables and checks the live objects they
 * become. The constructor registers the test types and puts the fixture folder in use, so each
 * test starts at Scenes.Load or Assets.Load; after a scene load one frame is run before the tree
 * is looked up. Reference checks use Assert.Same throughout, because a field pointing at an equal
 * but different object would be a wrong link.
 */
namespace Lamplight.Tests;

public sealed class SceneFileTests : EngineTest
{
    public SceneFileTests()
    {
        ContentTypes.Register(typeof(Keeper).Assembly);
        Content.Use(TempContent.Fixtures());
    }

    [Fact]
    public void A_scene_file_builds_its_tree_with_every_kind_of_field()
    {
        // A scene can be named with or without the "Scenes/" prefix: the tests below load this one
        // as plain "Sample".
        Scenes.Load("Scenes/Sample");
        RunFrames(1);

        var stage = SceneObject.Find("Stage")!;
        var lamp = stage.Transform.Find("Lamp")!.SceneObject;
        var watcher = SceneObject.Find("Watcher")!.GetComponent<Keeper>()!;
        Assert.Equal("Sample", Scenes.ActiveScene.Name);
        Assert.Equal(("Ground", 8, 8), (stage.Tag, stage.Layer, Layers.NameToLayer("GroundA")));
        Assert.Equal(new Vector3(10, 20, 0), stage.Transform.LocalPosition);
        // The angle is compared to three decimals, since it may not survive as an exact float.
        Assert.Equal(90f, stage.Transform.LocalAngle, 3);
        Assert.Equal(new Vector3(2, 3, 1), stage.Transform.LocalScale);
        Assert.False(lamp.ActiveSelf);

        var keepers = stage.GetComponents<Keeper>();
        var k = keepers[0];
        Assert.Equal((3, 1.5f, "stage"), (k.count, k.speed, k.label));
        Assert.Equal((Mood.ANGRY, Reach.NEAR | Reach.FAR), (k.mood, k.reach));
        Assert.Equal((new Vector2(1, 2), new Vector3(1, 2, 3)), (k.offset, k.where));
        Assert.Equal(Color.FromBytes(255, 128, 0, 128), k.tint);
        Assert.Equal(new Rect(0, 0, 16, 8), k.box);
        Assert.Equal([1, 2, 3], k.numbers);
        Assert.Equal([Mood.CALM, Mood.ANGRY], k.moods);
        Assert.Equal(2, k.steps.Count);
        Assert.Equal((Mood.CALM, 0.5f, "HELLO_0000,HELLO_0010"), (k.steps[0].mood, k.steps[0].wait, string.Join(",", k.steps[0].lines)));
        Assert.Same(lamp.Transform, k.steps[1].target);
        // The 9 matches the wait that Keeper's initializer gives single, so a change to that
        // default has to be weighed against this line.
        Assert.Equal((Mood.ANGRY, 9f), (k.single.mood, k.single.wait));
        Assert.Same(lamp, k.other);
        Assert.Same(lamp.Transform, k.place);
        Assert.Same(watcher, k.partner);
        // The list holds the keeper itself as well as one on a child, so an object may refer to
        // its own component.
        Assert.Equal([k, lamp.GetComponent<Keeper>()!], k.friends);
        // Asset fields hold the shared instance that Assets.Load returns, not a copy for each
        // component.
        Assert.Same(Assets.Load<MoodAsset>("data/mood"), k.data);
        Assert.Equal(("Quiet night", Mood.CALM, 2), (k.data!.title, k.data.mood, k.data.volumes.Count));
        Assert.Same(Assets.Load<Template>("templates/Lamp"), k.spawn);
        Assert.Equal(("second", false), (keepers[1].label, keepers[1].Enabled));
        Assert.Equal("stage", watcher.partner!.label);

        k.calls.Invoke();
        var lampKeeper = lamp.GetComponent<Keeper>()!;
        // Calls run against the lamp's keeper: Add contributes 5 and a single Ping the remaining
        // 1.
        Assert.Equal(6, lampKeeper.Pings);
        Assert.Equal("two words", k.Heard);
        Assert.Same(lampKeeper, k.Met);
        var add = k.calls[1];
        // The argument is compared as an object, so it must already be a boxed int 5; the text "5"
        // would fail.
        Assert.Equal(("Stage/Lamp", "Keeper", "Add", (object)5), (add.ObjectPath, add.ComponentType, add.Method, add.Argument!));
    }

    [Fact]
    public void References_across_the_whole_file_are_set_before_the_first_create()
    {
        Scenes.Load("Sample");
        RunFrames(1);

        // The first component created already sees a later root, a child and its records.
        Assert.Equal("watcher|Lamp|2|2", SceneObject.Find("Stage")!.GetComponent<Keeper>()!.SeenAtCreate);
        // SeenAtCreate lists the partner's label, the place's name, the number of steps and the
        // number of friends. Watcher's partner is the stage keeper, it has no place, which leaves
        // the second part blank, and both its lists are empty.
        Assert.Equal("stage||0|0", SceneObject.Find("Watcher")!.GetComponent<Keeper>()!.SeenAtCreate);
    }

    [Fact]
    public void A_template_instanced_twice_gives_two_trees_each_with_its_own_references_and_changes()
    {
        Scenes.Load("Scenes/Street");
        RunFrames(1);

        var street = SceneObject.Find("Street")!;
        var left = street.Transform.Find("Left")!.SceneObject;
        var right = street.Transform.Find("Right")!.SceneObject;
        var leftBulb = left.Transform.Find("Bulb")!.SceneObject.GetComponent<Keeper>()!;
        var rightBulb = right.Transform.Find("Bulb")!.SceneObject;

        Assert.Equal(("Lamp", "Lamp", true, false), (left.Tag, right.Tag, left.ActiveSelf, right.ActiveSelf));
        Assert.Equal(new Vector3(40, 0, 1), right.Transform.LocalPosition);
        Assert.Equal(("lamp", "right lamp"), (left.GetComponent<Keeper>()!.label, right.GetComponent<Keeper>()!.label));
        // Each root keeper's partner is the bulb inside its own instance, so references within a
        // template are resolved anew for each instance.
        Assert.Same(leftBulb, left.GetComponent<Keeper>()!.partner);
        Assert.Same(rightBulb.GetComponent<Keeper>(), right.GetComponent<Keeper>()!.partner);
        Assert.Equal((1, "Untagged"), (leftBulb.count, leftBulb.SceneObject.Tag));
        // The changes made to the right bulb must not show on the left one, which keeps its count
        // of 1 and its default tag.
        Assert.Equal((9, "Bright"), (rightBulb.GetComponent<Keeper>()!.count, rightBulb.Tag));
        // A change can also point out of its own instance: the right bulb's partner is the bulb of
        // the left lamp.
        Assert.Same(leftBulb, rightBulb.GetComponent<Keeper>()!.partner);

        var leftGlow = left.Transform.Find("Glow")!.SceneObject;
        var rightGlow = right.Transform.Find("Glow")!.SceneObject;
        Assert.Equal((4f, 8f), (leftGlow.GetComponent<Keeper>()!.speed, rightGlow.GetComponent<Keeper>()!.speed));
        Assert.Equal((12, 12), (leftGlow.Layer, rightGlow.Layer));
        // Probe was added to the right instance alone; the null check on the left shows that the
        // shared template was not altered.
        Assert.Equal("added", right.GetComponent<Probe>()!.Label);
        Assert.NotNull(right.Transform.Find("Shade"));
        Assert.Null(left.GetComponent<Probe>());
    }

    [Fact]
    public void A_template_asset_instantiates_live_and_a_copy_of_a_live_object_aims_its_calls_at_the_copy()
    {
        var lamp = SceneObject.Instantiate(Assets.Load<Template>("templates/Lamp")!);
        // No frame is run first: the partner inside the template is linked as soon as Instantiate
        // returns.
        Assert.Equal("bulb", lamp.GetComponent<Keeper>()!.partner!.label);

        Scenes.Load("Sample");
        RunFrames(1);
        var copy = SceneObject.Instantiate(SceneObject.Find("Stage")!);
        var copied = copy.GetComponent<Keeper>()!;
        copied.calls.Invoke();

        var copiedLamp = copy.Transform.Find("Lamp")!.SceneObject.GetComponent<Keeper>()!;
        Assert.Equal(6, copiedLamp.Pings);
        // A copied call list that still held the first object's targets would raise Pings here
        // instead of on the copy.
        Assert.Equal(0, SceneObject.Find("Stage")!.Transform.Find("Lamp")!.SceneObject.GetComponent<Keeper>()!.Pings);
        Assert.Same(copiedLamp, copied.Met);
    }

    [Fact]
    public void Invoking_a_bound_call_list_makes_no_garbage()
    {
        Scenes.Load("Sample");
        RunFrames(1);
        var calls = SceneObject.Find("Stage")!.GetComponent<Keeper>()!.calls;
        // One call before measuring keeps any work done on first use out of the count.
        calls.Invoke();

        Assert.Equal(0, Allocations.Steady(() =>
        {
            // A thousand calls in one measured run make even a tiny allocation per call visible.
            for (var i = 0; i < 1000; i++)
                calls.Invoke();
        }));
    }

    [Fact]
    public void Data_assets_and_tables_load_once_and_a_missing_name_is_an_error_only_for_load()
    {
        var mood = Assets.Load<MoodAsset>("data/mood");
        Assert.Same(mood, Assets.Find<MoodAsset>("data/mood"));
        Assert.Equal("data/mood", mood!.Name);

        var table = Assets.Load<CsvTable>("text/lines")!;
        Assert.Equal((0, 2, -1), (table.ColumnIndex("Key"), table.ColumnIndex("English"), table.ColumnIndex("French")));
        // Rows are counted without the heading, so row 0 is the first line of data. Its last cell
        // contains a comma, so the reader must not split on that one.
        Assert.Equal(["HELLO_0000", "HAL", "Hello, night."], table.Row(0));
        Assert.Equal(2, table.RowCount);

        // Find answers a missing name with null and no expected error, while Load below logs the
        // failure, with the closest name, before it returns null.
        Assert.Null(Assets.Find<MoodAsset>("data/nothing"));
        ExpectError("there is no asset 'data/mod'; did you mean 'data/mood'?");
        Assert.Null(Assets.Load<MoodAsset>("data/mod"));
        // The asset exists but has the wrong type for the call, which is an error as well and also
        // gives null.
        ExpectError("is a MoodAsset, where a template is wanted");
        Assert.Null(Assets.Load<Template>("data/mood"));
    }

    [Fact]
    public void A_missing_scene_is_logged_and_a_scene_path_cannot_leave_the_scene_folder()
    {
        ExpectError("scene 'Nowhere' is missing");
        Scenes.Load("Nowhere");
        RunFrames(1);
        // One load gives two errors, first the refused path and then the missing scene. The Lamp
        // template does exist in the fixtures, so it is the climb out of the scene folder that is
        // refused, not a file that could not be found.
        ExpectError("'scenes/../templates/Lamp' leaves the content folder");
        ExpectError("scene '../templates/Lamp' is missing");
        Scenes.Load("../templates/Lamp");
        RunFrames(1);
        Assert.Equal("", Scenes.ActiveScene.Name);
    }
}
