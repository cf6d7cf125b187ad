/*
 * Exercises the scene helpers: names taken from paths, the singleton base class, waiting for an
 * object in a scene, and the platform queries. Scenes are served from code by CodeTemplate, so no
 * scene files are needed. Runner drives the waiting routines and records what they yield, which
 * lets a test read the object found as the last value.
 */
using System.Collections;
using Dunmar.DunmarUtils;

namespace Lamplight.Tests.Utils;

public sealed class SceneHelperTests : EngineTest
{
    public sealed class Radio : SingletonScriptlet<Radio>;

    public sealed class Marker : Component;

    private sealed class Runner : Component
    {
        public readonly List<object?> Yielded = [];
        public bool Done;

        public void Run(IEnumerator routine) => StartRoutine(Record(routine));

        private IEnumerator Record(IEnumerator routine)
        {
            while (routine.MoveNext())
            {
                // The value is recorded and then yielded on unchanged, so the engine still waits
                // on whatever the routine asked for.
                Yielded.Add(routine.Current);
                yield return routine.Current;
            }
            Done = true;
        }
    }

    /// <summary>
    /// Root objects are named by prefix and index, so "Mark" with a count of 2 gives Mark0 and
    /// Mark1.
    /// </summary>
    private static CodeTemplate SceneWith<T>(string name, int count = 1) where T : Component, new() =>
        new(b =>
        {
            for (var i = 0; i < count; i++)
                b.Root(name + i).AddComponent<T>();
        });

    [Theory]
    [InlineData("Scenes/Title.scene", "Title")]
    [InlineData("Title", "Title")]
    [InlineData("a/b/Title.x.y", "Title")]
    [InlineData("Scenes/", "")]
    public void SceneNamesFromPaths(string path, string name) => Assert.Equal(name, SceneUtils.GetSceneName(path));

    [Fact]
    public void ASecondSingletonGoesWithItsObject()
    {
        Assert.False(SingletonScriptlet<Radio>.Exists);
        // The message must be announced before the read of Instance that logs it.
        ExpectError("Radio を持つオブジェクトがシーン上に存在しません");
        Assert.Null(Radio.Instance);

        var first = new SceneObject("First").AddComponent<Radio>();
        // The first instance is kept across loads, which is why it is still there to win when the
        // new scene brings Second0.
        Assert.True(Scenes.IsKept(first.SceneObject));
        CodeTemplate.ServeScenes(new() { ["Later"] = SceneWith<Radio>("Second") });
        Scenes.Load("Later");
        RunFrames(2);
        Assert.Same(first, Radio.Instance);
        Assert.Null(SceneObject.Find("Second0"));
        Assert.True(SceneUtils.IsSceneLoaded("Later"));
    }

    [Fact]
    public void WaitingFindsAnObjectThatIsThereWithoutLoading()
    {
        var marker = new SceneObject("Here").AddComponent<Marker>();
        var runner = new SceneObject("Runner").AddComponent<Runner>();
        runner.Run(SceneUtils.WaitForSceneLoaded<Marker>("Elsewhere"));
        // An existing Marker ends the wait at once: no load is requested for "Elsewhere", and the
        // marker is the only value yielded.
        Assert.False(Scenes.IsLoadRequested);
        RunFrames(2);
        Assert.Equal([marker], runner.Yielded);
        Assert.True(runner.Done);
    }

    [Fact]
    public void WaitingLoadsTheSceneBesideTheOthers()
    {
        CodeTemplate.ServeScenes(new() { ["Scenes/Extra"] = SceneWith<Marker>("Mark", 2), ["Scenes/Empty"] = new CodeTemplate(_ => { }) });
        var runner = new SceneObject("Runner").AddComponent<Runner>();
        runner.Run(SceneUtils.WaitForSceneLoaded<Marker>("Scenes/Extra"));
        // The scene holds two markers, so the routine logs this error and still yields the first
        // one.
        ExpectError("WaitForSceneLoaded: 対象の型のオブジェクトが複数個見つかりました");
        Host.RunUntil(() => runner.Done, 10, "the routine to end");
        Assert.Same(SceneObject.Find("Mark0")!.GetComponent<Marker>(), runner.Yielded[^1]);
        // Runner lives in the scene that was open before, so finding it shows that the load added
        // a scene and replaced none.
        Assert.NotNull(SceneObject.Find("Runner"));
        Assert.True(SceneUtils.IsSceneLoaded("Extra"));

        var second = new SceneObject("Runner2").AddComponent<Runner>();
        second.Run(SceneUtils.WaitForSceneLoaded<Runner2Marker>("Scenes/Empty"));
        Host.RunUntil(() => second.Done, 10, "the second routine to end");
        // A scene without an object of the type ends the wait with null, not with an exception.
        Assert.Null(second.Yielded[^1]);
    }

    public sealed class Runner2Marker : Component;

    [Fact]
    public void ScenesByBuildIndex()
    {
        SceneList.Use(["Scenes/Launch", "Scenes/Room.scene"]);
        Assert.Equal("Room", SceneUtils.GetSceneName(1));
    }

    [Fact]
    public void PlatformQueriesGoThroughTheHost()
    {
        Assert.Equal(Host.DataFolder, AndroidUtils.GetInternalStoragePath());
        Assert.Equal(Lamplight.Engine.Host.DefaultScreenDpi, ScreenUtils.dpi);
        Assert.Equal(0, TouchUtils.touchCount);
    }
}
