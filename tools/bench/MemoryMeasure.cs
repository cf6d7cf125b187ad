using Lamplight.Tests;
using Lamplight.Tests.Storage;

namespace Lamplight.Bench;

/// <summary>
/// The game's resident memory. After the whole walkthrough in the real window: the game started as a player
/// starts it, through the launch that registers the music, then every place of the road in its order, each
/// left with an autosave, the bridge and the title again, against the bare loop on the same window and driver. After the walkthrough
/// played by keys without a window, against the same process with the engine started and no content. And
/// over two hundred scene changes, sampled every twenty.
/// </summary>
public static class MemoryMeasure
{
    public const string Walk = "walk";
    public const string Keys = "walkthrough";
    public const string Base = "headless-base";
    public const string Changes = "changes";

    public const int SceneChanges = 200;
    public const int SampleEvery = 20;

    public static void RunWalk()
    {
        using var data = new TempFolder();
        using var game = new GameWindow(data.Root, TempContent.Game());
        Figures.Write("walk.title", game.ToTitle() ? 1 : 0);
        foreach (var place in Place.Shipped)
            Change(game, place);
        Change(game, Place.Bridge);
        game.BackToTitle();
        Held("walk");
        Figures.Write("walk.music", MusicMegabytes());
    }

    /// <summary>An autosave, as the event that leaves a place takes one, and the next place, once it is written.</summary>
    private static void Change(GameWindow game, Place place)
    {
        if (Scenes.ActiveScene.Name != "TitleScene")
            GameWindow.AutosaveAndWait(game.Frame);
        game.Enter(place);
    }

    public static void RunKeys()
    {
        var play = new WalkthroughTests();
        play.From_the_launch_by_keys_the_whole_road_ends_at_daybreak_and_the_choice_taken_again_ends_in_each_rest();
        Held("keys");
        play.Dispose();
    }

    /// <summary>What the walkthrough's process holds before the game: the runtime and the engine on the headless host.</summary>
    public static void RunBase()
    {
        using var data = new TempFolder();
        Application.Start(new HeadlessHost(dataFolder: data.Root));
        Application.RunFrame();
        Figures.Write("base.resident", Figures.ResidentMegabytes());
        Application.Shutdown();
    }

    /// <summary>Two places entered in turn, two hundred times; the memory and the live heap every twenty changes.</summary>
    public static void RunChanges()
    {
        using var game = new HeadlessPlace();
        Place[] turns = [Place.Named("LibraryScene"), Place.Named("MuseumScene")];
        for (var i = 1; i <= SceneChanges; i++)
        {
            game.Enter(turns[i % turns.Length]);
            if (i % SampleEvery != 0)
                continue;
            Figures.Write($"changes.resident.{i}", Figures.ResidentMegabytes());
            Figures.Write($"changes.heap.{i}", Heap());
        }
    }

    /// <summary>The resident memory and the live heap.</summary>
    private static void Held(string prefix)
    {
        Figures.Write($"{prefix}.resident", Figures.ResidentMegabytes());
        Figures.Write($"{prefix}.heap", Heap());
    }

    /// <summary>What the registered music holds of the memory.</summary>
    private static double MusicMegabytes()
    {
        var bytes = 0L;
        if (AudioResourceList.Instance is { } registry)
        {
            foreach (var entries in registry.loadedBundles)
            {
                foreach (var entry in entries)
                    bytes += entry.clip?.SampleBytes ?? 0;
            }
        }
        return bytes / 1048576.0;
    }

    private static double Heap() => GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
}
