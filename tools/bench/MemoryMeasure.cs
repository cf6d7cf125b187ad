using Lamplight.Tests;
using Lamplight.Tests.Storage;

namespace Lamplight.Bench;

/// <summary>
/// The game's resident memory: after the whole walkthrough without a window, against the same process with the
/// engine started and no content; after every place of the road in the real window, against the bare loop; and
/// over two hundred scene changes.
/// </summary>
public static class MemoryMeasure
{
    public const string Walk = "walkthrough";
    public const string Base = "headless-base";
    public const string Road = "road";
    public const string Changes = "changes";

    private const int SceneChanges = 200;
    private const int EarlyChanges = 20;

    public static void RunWalk()
    {
        var play = new WalkthroughTests();
        play.From_the_launch_by_keys_the_whole_road_ends_at_daybreak_and_the_choice_taken_again_ends_in_each_rest();
        Figures.Write("walk.resident", Figures.ResidentMegabytes());
        Figures.Write("walk.heap", Heap());
        var info = GC.GetGCMemoryInfo();
        Figures.Write("walk.committed", info.TotalCommittedBytes / 1048576.0);
        Figures.Write("walk.frag", info.FragmentedBytes / 1048576.0);
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Figures.Write("walk.aggressive", Figures.ResidentMegabytes());
        using (var self = System.Diagnostics.Process.GetCurrentProcess()) Figures.Write("walk.private", self.PrivateMemorySize64 / 1048576.0);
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

    public static void RunRoad()
    {
        using var data = new TempFolder();
        using var game = new GameWindow(data.Root, TempContent.Game());
        foreach (var place in Place.Shipped)
            game.Enter(place);
        Figures.Write("road.resident", Figures.ResidentMegabytes());
    }

    /// <summary>Two places entered in turn, two hundred times; the memory after the first few changes and after the last.</summary>
    public static void RunChanges()
    {
        using var game = new HeadlessPlace();
        Place[] turns = [Place.Named("LibraryScene"), Place.Named("MuseumScene")];
        for (var i = 0; i < SceneChanges; i++)
        {
            game.Enter(turns[i % turns.Length]);
            if (i + 1 == EarlyChanges)
                Figures.Write("changes.early", Figures.ResidentMegabytes());
        }
        Figures.Write("changes.late", Figures.ResidentMegabytes());
        Figures.Write("changes.heap", Heap());
    }

    private static double Heap() => GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
}
