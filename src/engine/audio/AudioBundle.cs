namespace Lamplight.Engine;

/// <summary>
/// A named set of sound clips delivered apart from the program; on a desktop, a folder of WAV or packed files whose
/// clips are named after them.
/// </summary>
public sealed class AudioBundle
{
    private readonly string[] files;
    private Task<IReadOnlyList<AudioClip>>? loading;

    internal AudioBundle(string name, string folder, string[] files)
    {
        Name = name;
        Folder = folder;
        this.files = files;
    }

    /// <summary>The bundle's name, in lower case.</summary>
    public string Name { get; }

    public string Folder { get; }

    /// <summary>The reading on a worker thread, for tests that wait for it.</summary>
    internal Task? Reading { get; private set; }

    /// <summary>
    /// Reads every clip on a worker thread, in the order of their file names; the task resumes its awaiter
    /// on the main thread. A damaged file is logged as an error that names it and left out. Loading again
    /// gives the same clips.
    /// </summary>
    public Task<IReadOnlyList<AudioClip>> LoadClipsAsync() => loading ??= Load();

    private async Task<IReadOnlyList<AudioClip>> Load()
    {
        var reading = Task.Run(ReadAll);
        Reading = reading;
        var (clips, errors) = await reading;
        foreach (var error in errors)
            Log.Error(error);
        return clips;
    }

    private (List<AudioClip> Clips, List<string> Errors) ReadAll()
    {
        var clips = new List<AudioClip>(files.Length);
        var errors = new List<string>();
        foreach (var file in files)
        {
            try
            {
                clips.Add(AudioClip.FromFile(file));
            }
            catch (Exception e) when (e is IOException or InvalidDataException)
            {
                errors.Add($"The bundle '{Name}' lacks a clip: {e.Message}");
            }
        }
        return (clips, errors);
    }
}
