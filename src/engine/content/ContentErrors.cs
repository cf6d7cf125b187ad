namespace Lamplight.Engine;

/// <summary>
/// Where content errors go: to the log while the game runs, or into the list of a content check.
/// </summary>
internal static class ContentErrors
{
    private static List<ContentError>? collector;

    public static void Report(ContentError error)
    {
        if (collector is not null)
            collector.Add(error);
        else
            Log.Error(error.ToString());
    }

    public static void Report(string file, int line, string message) => Report(new ContentError(file, line, message));

    /// <summary>Sends every error into the list until the returned scope ends.</summary>
    public static Scope Collect(List<ContentError> into)
    {
        var previous = collector;
        collector = into;
        return new Scope(previous);
    }

    public readonly struct Scope(List<ContentError>? previous) : IDisposable
    {
        public void Dispose() => collector = previous;
    }
}
