using System.Collections.Concurrent;

namespace Lamplight.Engine;

/// <summary>
/// Keeps on the graphics device only those pictures read from files that the place just left or the one being
/// entered drew. At each load that replaces the scenes the device copies of the rest go, since their files hold
/// the same pixels; a place about to be entered again has the pictures it drew on its last stay read again on
/// worker threads and sent ahead, so that a return costs its first frame nothing. A picture drawn after its copy
/// went is read again then. All of it runs on the main thread but the reading.
/// </summary>
internal static class DevicePictures
{
    // What each scene drew on its last stay, by the asset name of its file.
    private static readonly Dictionary<string, Texture[]> drawnBy = new(StringComparer.Ordinal);

    // Pictures read again and not yet sent to the device. A worker puts its picture in the queue it was started
    // for, so that one still reading when the engine is reset cannot send a forgotten picture to the next device.
    private static ConcurrentQueue<Texture> readAgain = new();

    // Pictures being read again or waiting to be sent, so that a second read-ahead does not read one twice.
    private static readonly HashSet<Texture> reading = [];

    /// <summary>The stay, counted in loads that replace the scenes; a picture drawn now is marked with it.</summary>
    public static int Stay { get; private set; }

    /// <summary>Whether no picture read again waits to be sent to the device.</summary>
    public static bool NoneRead => readAgain.IsEmpty;

    /// <summary>Whether no picture is being read again or waits to be sent to the device.</summary>
    public static bool NoneReading => reading.Count == 0;

    /// <summary>
    /// At a load that replaces the scenes: remembers what the scene left drew, lets go of the device copies of the
    /// pictures it neither drew nor sent ahead for the place being entered, and begins the next stay.
    /// </summary>
    public static void SceneLeft(string? sceneName, IEnumerable<Texture> pictures)
    {
        var drawn = new List<Texture>();
        foreach (var picture in pictures)
        {
            if (picture.SourceFile is null)
                continue;
            if (picture.DrawnInStay == Stay)
                drawn.Add(picture);
            else if (picture.KeptInStay != Stay && picture.IsOnDevice)
                picture.LetGoOfDeviceCopy();
        }
        if (sceneName is not null)
            drawnBy[sceneName] = [.. drawn];
        Stay++;
    }

    /// <summary>
    /// Ahead of a return to the scene: the pictures it drew on its last stay that are still on the device stay
    /// there through the load, and those that are not are read again on workers and sent.
    /// </summary>
    public static void ReadAhead(string sceneName)
    {
        if (!drawnBy.TryGetValue(sceneName, out var drawn))
            return;
        foreach (var picture in drawn)
        {
            if (picture.IsOnDevice)
            {
                picture.KeepThroughLoad();
                continue;
            }
            if (picture.SourceFile is not { } path || !reading.Add(picture))
                continue;
            var queue = readAgain;
            Task.Run(() =>
            {
                picture.ReadAheadFrom(path);
                queue.Enqueue(picture);
            });
        }
    }

    /// <summary>The next picture read again, to be sent to the device.</summary>
    public static bool TryTakeRead(out Texture picture)
    {
        if (!readAgain.TryDequeue(out picture!))
            return false;
        reading.Remove(picture);
        return true;
    }

    /// <summary>Forgets every stay, as a fresh engine has made none.</summary>
    public static void Reset()
    {
        drawnBy.Clear();
        readAgain = new();
        reading.Clear();
        Stay = 0;
    }
}
