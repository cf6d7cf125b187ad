using static Lamplight.Tests.PlayedWindow;

namespace Lamplight.Tests;

/// <summary>
/// A data folder that holds the first autosave of a new game, made once by the real program for the runs that
/// start from a save; each takes a copy of its own.
/// </summary>
public sealed class FirstAutosave : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lamplight-first-save").FullName;
    private bool made;

    /// <summary>Copies the save into the folder, making it first when no run has yet.</summary>
    public void CopyTo(string data)
    {
        if (!made)
        {
            using var run = Start(folder);
            // OK through the notice about the settings, the title and the waking talk, until the first save.
            PressUntil(run, "Return", () => File.Exists(Path.Combine(Slot(folder), "summary")), "the first autosave");
            Assert.True(run.CloseWindow(TimeSpan.FromSeconds(10)), "The program did not end when its window was closed.");
            made = true;
        }
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var into = Path.Combine(data, Path.GetRelativePath(folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(into)!);
            File.Copy(file, into, overwrite: true);
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
