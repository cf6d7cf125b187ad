namespace Dunmar.DunmarUtils;

public static class AndroidUtils
{
    /// <summary>The application's own files folder, as the host gives it.</summary>
    public static string GetInternalStoragePath() =>
        (Application.Host ?? throw new InvalidOperationException("The engine has not started.")).InternalStorageFolder;
}
