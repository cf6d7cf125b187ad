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

    // Pictures read again and not yet sent to the device.
    private static readonly ConcurrentQueue<Texture> readAgain = new();

    /// <summary>The stay, counted in loads that replace the scenes; a picture drawn now is marked with it.</summary>
    public static int Stay { get; private set; }

    /// <summary>Whether no picture read again waits to be sent to the device.</summary>
    public static bool NoneRead => readAgain.IsEmpty;

    /// <summary>
    /// At a load that replaces the scenes: remembers what the scene left drew, lets go of the device copies of the
    /// pictures it did not draw, and begins the next stay.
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
            else if (picture.IsOnDevice)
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
                picture.MarkDrawn();
                continue;
            }
            if (picture.SourceFile is not { } path)
                continue;
            Task.Run(() =>
            {
                picture.ReadAheadFrom(path);
                readAgain.Enqueue(picture);
            });
        }
    }

    /// <summary>The next picture read again, to be sent to the device.</summary>
    public static bool TryTakeRead(out Texture picture) => readAgain.TryDequeue(out picture!);

    /// <summary>Forgets every stay, as a fresh engine has made none.</summary>
    public static void Reset()
    {
        drawnBy.Clear();
        readAgain.Clear();
        Stay = 0;
    }
}
