namespace Lamplight.Desktop;

/// <summary>The data folder made ready before the window opens: created when missing, and proven writable.</summary>
internal static class DataFolder
{
    // Created and removed at once; a hidden name, which the save store never takes for a slot.
    private const string ProbeName = ".lamplight-probe";

    /// <summary>None when the folder can hold settings and saves; otherwise why not, in one line.</summary>
    public static string? Prepare(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // An empty file needs no space, so a full disk passes here and only its saves fail later.
            var probe = Path.Combine(folder, ProbeName);
            File.Create(probe).Dispose();
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Lamplight cannot write its data folder {folder} ({e.Message}); give it another with --data DIR.";
        }
    }
}
