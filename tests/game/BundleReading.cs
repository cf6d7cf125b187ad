namespace Lamplight.Tests;

/// <summary>
/// The sound bundles are read on worker threads in wall time, while the headless frames race ahead of them: a
/// wait that counts frames through the launch lets the reading finish between frames instead.
/// </summary>
internal static class BundleReading
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);

    /// <summary>Waits until every bundle that has begun to load has its clips read.</summary>
    public static void Settle()
    {
        foreach (var bundle in AudioBundles.Loaded)
            bundle.Reading?.Wait(Limit);
    }
}
