using System.Collections.Concurrent;
using System.Diagnostics;
using YamlDotNet.RepresentationModel;

namespace Lamplight.Engine;

/// <summary>
/// Reads a content file ahead of its load on worker threads, and the pictures, sounds, sheets and content files it
/// names, each file on a worker of its own. Only the main thread touches the registry: it takes what was read when
/// it loads the asset, waiting for the worker if it is not done. Pictures read ahead go to the graphics device a
/// few each frame before the load, so that its first frame has none to send. Whatever a load did not take is
/// dropped after it.
/// </summary>
internal static class AssetPrefetch
{
    // Longer scalars are texts, never asset names.
    private const int LongestName = 200;

    // The share of a frame that sending pictures read ahead may take; a frame of the loading panel has time to spare.
    private const double UploadMilliseconds = 4.0;

    private static Batch? current;

    /// <summary>Begins reading the file of the name and all it names, unless it is loaded or being read already.</summary>
    public static void Start(string name, ContentFolder folder, IEnumerable<string> loaded)
    {
        var batch = current ??= new Batch(folder, new HashSet<string>(loaded, StringComparer.Ordinal));
        batch.Begin(name);
    }

    /// <summary>What a worker read for the name, once it is done, if it is of that type; it is then no longer held.</summary>
    public static T? Take<T>(string name) where T : class
    {
        if (current is not { } batch || !batch.Reading.TryGetValue(name, out var task))
            return null;
        object read;
        try
        {
            read = task.GetAwaiter().GetResult();
        }
        catch
        {
            // The load reports the fault as it reports its own, with the file it is about.
            batch.Reading.TryRemove(name, out _);
            throw;
        }
        if (read is not T found)
            return null;
        batch.Reading.TryRemove(name, out _);
        return found;
    }

    /// <summary>No worker of the current batch is still reading.</summary>
    public static bool IsIdle
    {
        get
        {
            if (current is null)
                return true;
            foreach (var (_, task) in current.Reading)
            {
                if (!task.IsCompleted)
                    return false;
            }
            return true;
        }
    }

    /// <summary>
    /// Sends pictures that the workers have read to the device, the new ones first and then those read again, until
    /// the frame's share of time is spent.
    /// </summary>
    public static void Upload(IGraphicsDevice device)
    {
        var batch = current;
        if ((batch is null || batch.Decoded.IsEmpty) && DevicePictures.NoneRead)
            return;
        var started = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(started).TotalMilliseconds < UploadMilliseconds
            && (batch?.Decoded.TryDequeue(out var picture) == true || DevicePictures.TryTakeRead(out picture)))
            picture.SendAhead(device);
    }

    /// <summary>
    /// Drops what was read and not taken, freeing on the device what was sent there already when asked; workers
    /// still reading finish into a batch that nothing holds.
    /// </summary>
    public static void Clear(bool releaseUploads = false)
    {
        if (releaseUploads)
            current?.ReleaseUntaken();
        current = null;
    }

    private sealed class Batch(ContentFolder folder, HashSet<string> loaded)
    {
        public readonly ConcurrentDictionary<string, Task<object>> Reading = new(StringComparer.Ordinal);

        // Pictures read and not yet sent to the device, in the order the workers finished them.
        public readonly ConcurrentQueue<Texture> Decoded = new();

        public void ReleaseUntaken()
        {
            foreach (var (_, task) in Reading)
            {
                if (!task.IsCompletedSuccessfully)
                    continue;
                if (task.Result is Texture picture)
                    picture.Release();
                else if (task.Result is SpriteSheet sheet)
                    sheet.Texture.Release();
            }
        }

        public void Begin(string name)
        {
            if (loaded.Contains(name) || Reading.ContainsKey(name) || folder.FileOf(name) is not { } file)
                return;
            var extension = Path.GetExtension(file);
            if (!ReadsAhead(extension))
                return;
            var task = new Task<object>(() => Read(name, file, extension));
            if (Reading.TryAdd(name, task))
                task.Start(TaskScheduler.Default);
        }

        private static bool ReadsAhead(string extension) =>
            extension.Equals(".png", StringComparison.OrdinalIgnoreCase)
            || extension.Equals(".wav", StringComparison.OrdinalIgnoreCase)
            || extension.Equals(".yaml", StringComparison.OrdinalIgnoreCase);

        private object Read(string name, string file, string extension)
        {
            var path = folder.FullPath(file);
            if (extension.Equals(".png", StringComparison.OrdinalIgnoreCase))
            {
                var picture = Texture.Load(path, name);
                Decoded.Enqueue(picture);
                return picture;
            }
            if (extension.Equals(".wav", StringComparison.OrdinalIgnoreCase))
                return AudioClip.FromFile(path, name);
            var yaml = YamlFile.Parse(path, file);
            // A sheet is read whole here, its picture with it; other kinds are built by the main thread.
            if (yaml.Kind == SpriteSheet.Kind)
            {
                var sheet = SpriteSheet.Load(path, file);
                if (sheet is SpriteSheet { Texture: var picture })
                    Decoded.Enqueue(picture);
                return sheet;
            }
            BeginNamed(yaml.Root);
            return yaml;
        }

        private void BeginNamed(YamlNode node)
        {
            switch (node)
            {
                case YamlScalarNode { Value: { Length: > 0 and < LongestName } text }:
                    var hash = text.IndexOf('#');
                    Begin(hash >= 0 ? text[..hash] : text);
                    break;
                case YamlSequenceNode sequence:
                    foreach (var item in sequence.Children)
                        BeginNamed(item);
                    break;
                case YamlMappingNode mapping:
                    foreach (var (_, value) in mapping.Children)
                        BeginNamed(value);
                    break;
            }
        }
    }
}
