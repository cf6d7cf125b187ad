using Lamplight.Game;
using Lamplight.Tests.Storage;

namespace Lamplight.Tests.Soak;

/// <summary>
/// The walkthrough's own autosaves: the road played by keys once for the test process, with the data folder kept
/// as arriving in each place left it. A run started from one holds the story as a player who came that far holds
/// it: the flags, the items in the pouch, the memories and the talk log.
/// </summary>
internal sealed class RoadSaves : Playthrough
{
    private static readonly Dictionary<string, string> Kept = new(StringComparer.Ordinal);
    private static TempFolder? folder;

    /// <summary>
    /// The data folder left on arriving in the place, or none for a place the road does not arrive in. The first
    /// place asked for walks the road as far as the last place of the run, keeping each on the way.
    /// </summary>
    public static string? For(string scene)
    {
        if (!OnTheRoad(scene))
            return null;
        if (!Kept.ContainsKey(scene))
        {
            using var road = new RoadSaves();
            road.WalkFor(scene);
        }
        return Kept[scene];
    }

    // A new game wakes in the road's first place; every other the road comes to by a scene change.
    private static bool OnTheRoad(string scene) => Places.IndexOf(scene) > 0;

    private void WalkFor(string scene)
    {
        if (folder is null)
        {
            folder = new TempFolder();
            AppDomain.CurrentDomain.ProcessExit += (_, _) => folder.Dispose();
        }
        var wanted = new HashSet<string>(StringComparer.Ordinal) { scene };
        foreach (var place in SoakPlace.All)
        {
            if (SoakSettings.Soaks(place.Name) && OnTheRoad(place.Scene) && !Kept.ContainsKey(place.Scene))
                wanted.Add(place.Scene);
        }
        foreach (var arrived in TheRoad())
        {
            Keep(arrived);
            if (wanted.Remove(arrived) && wanted.Count == 0)
                return;
        }
    }

    /// <summary>The autosave that names the place, on disk by the time Hal is free in it, and the data folder copied as it stands.</summary>
    private void Keep(string scene)
    {
        SBox.I().SaveWait();
        var summary = new SummarySaveData(DataSaver.AUTO_DIRECTORY, DataSaver.AUTO_PATH, null);
        Assert.True(summary.Load() && summary.lastSceneName == scene, $"Arriving in {scene} left no autosave of it.");
        var into = Path.Combine(folder!.Root, scene);
        TempFolder.Copy(DataFolder, into);
        Kept[scene] = into;
    }
}
