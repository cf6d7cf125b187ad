/*
 * Tests that a singleton keeps one instance through scene changes, can be replaced once it is
 * destroyed, and answers lookups by other rules while the application quits. The constructor
 * defines the shared scenes; each test loads Home or a scene of its own, acts on it and then reads
 * `Instance`. Service notes its life calls in the Journal under its label, which lets the tests
 * tell the first instance from a later copy.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class SingletonTests : FrameworkTest
{
    public SingletonTests()
    {
        DefineScene("Home", b =>
        {
            BaseSystem(b);
            b.Root("Service").AddComponent<Service>().Label = "first";
            b.Root("Registry").AddComponent<Registry>();
        });
        DefineScene("Away", b =>
        {
            b.Root("Copy").AddComponent<Service>().Label = "copy";
            b.Root("RegistryCopy").AddComponent<Registry>();
        });
        DefineScene("Empty", b => b.Root("Nothing"));
    }

    [Fact]
    public void A_later_copy_runs_its_awake_and_loses_its_component_while_the_kept_instance_stays()
    {
        LoadAndStart("Home");
        var first = Service.Instance!;
        var registry = Registry.Instance!;
        Journal.Lines.Clear();

        LoadAndStart("Away");

        Assert.Same(first, Service.Instance);
        Assert.Same(registry, Registry.Instance);
        // These two notes are the copy's whole life: it wakes and is destroyed, with no start or
        // update between. Only the component goes; its scene object can still be found.
        Assert.Equal(["copy.awake", "copy.destroy"], Journal.For("copy"));
        var copy = SceneObject.Find("Copy")!;
        Assert.Null(copy.GetComponent<Service>());
        Assert.Null(SceneObject.Find("RegistryCopy")!.GetComponent<Registry>());
        Assert.Contains("first.update", Journal.Lines);
    }

    [Fact]
    public void After_the_instance_is_destroyed_the_next_lookup_finds_a_new_copy_or_none()
    {
        LoadAndStart("Home");
        EngineObject.Destroy(SceneObject.Find("Service"));
        RunFrames(1);
        Assert.Null(Service.Instance);
        // Only the sequencer is left in the main lineup.
        Assert.Equal(1, Driver.LineUpCount);

        LoadAndStart("Away");

        Assert.Equal("copy", Service.Instance!.Label);
        Assert.True(Scenes.IsKept(SceneObject.Find("Copy")!));
    }

    [Fact]
    public void An_instance_that_is_not_kept_dies_with_its_scene()
    {
        DefineScene("Local", b =>
        {
            BaseSystem(b);
            var service = b.Root("Service").AddComponent<Service>();
            service.Label = "local";
            // With this flag off the service belongs to its scene, so loading Empty takes it away.
            service.dontdestory = false;
        });
        LoadAndStart("Local");
        Assert.False(Scenes.IsKept(SceneObject.Find("Service")!));

        LoadAndStart("Empty");

        Assert.Null(Service.Instance);
        Assert.Equal("local.destroy", Journal.For("local")[^1]);
    }

    [Fact]
    public void While_quitting_a_plain_lookup_logs_and_gives_none_and_a_driven_one_gives_only_what_is_cached()
    {
        LoadAndStart("Home");
        var service = Service.Instance!;
        QuitScript.applicationIsQuitting = true;

        // Registry is the plain kind and must log this error and give null; Service is the driven
        // kind and still hands back the instance fetched before the flag was set.
        ExpectError("アプリは終了しています");
        Assert.Null(Registry.Instance);
        Assert.Same(service, Service.Instance);

        EngineObject.Destroy(service);
        RunFrames(1);
        Assert.Null(Service.Instance);
        QuitScript.applicationIsQuitting = false;
        // The null outlasts the flag: Home held one Service, so once that is destroyed a lookup
        // has nothing left to find.
        Assert.Null(Service.Instance);
    }

    [Fact]
    public void The_quit_watcher_is_kept_and_raises_its_flag_when_the_application_quits()
    {
        LoadAndStart("Home");
        Assert.False(QuitScript.applicationIsQuitting);
        Assert.True(Scenes.IsKept(SceneObject.Find("BaseSystem")!));

        Application.Shutdown();

        Assert.True(QuitScript.applicationIsQuitting);
        Assert.Contains("first.destroy", Journal.Lines);
    }

    /// <summary>
    /// The label starts each note, so it must be set while the scene is built, before the awake
    /// call uses it.
    /// </summary>
    public sealed class Service : FCSingletonScriptlet<Service>
    {
        public string Label = "";

        public override void FCAwake() => Journal.Note(Label, "awake");
        public override void FCStart() => Journal.Note(Label, "start");
        public override void FCUpdate() => Journal.Note(Label, "update");
        public override void FCOnDestroy() => Journal.Note(Label, "destroy");
    }

    public sealed class Registry : NCSingletonScriptlet<Registry>
    {
    }
}
