using Lamplight.Tests;

namespace Lamplight.Bench;

/// <summary>
/// The game's resident memory in the real window, as a player's process holds it: after the whole walkthrough,
/// played there by its keys from the launch to the daybreak and the title after it, and then over two hundred
/// scene changes back aboard, sampled every twenty. The bare loop's process is measured apart, on the same
/// window and driver.
/// </summary>
public static class MemoryMeasure
{
    public const string Name = "walk";

    public const int SceneChanges = 200;
    public const int SampleEvery = 20;

    public static void Run()
    {
        using var machine = new WindowPlayMachine();
        var road = new WindowRoad(machine);
        road.ToTheDaybreak();
        Held("walk");
        Figures.Write("walk.music", MusicMegabytes());
        road.BackAboard();
        Place[] turns = [Place.Named("LibraryScene"), Place.Named("MuseumScene")];
        for (var i = 1; i <= SceneChanges; i++)
        {
            road.Change(turns[i % turns.Length]);
            if (i % SampleEvery == 0)
                Held($"changes.{i}");
        }
        road.Dispose();
    }

    /// <summary>The resident memory and the live heap.</summary>
    private static void Held(string prefix)
    {
        Figures.Write($"{prefix}.resident", Figures.ResidentMegabytes());
        Figures.Write($"{prefix}.heap", GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0));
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
}
