namespace Lamplight.Game;

/// <summary>The talk log: the text keys of the lines shown, oldest first, kept in the flag store and trimmed when full.</summary>
public sealed class LogPocket : NCSingletonScriptlet<LogPocket>
{
    /// <summary>How many of the oldest lines a full log gives up at once.</summary>
    public const int TrimCount = 500;

    /// <summary>The most lines the log holds before it is trimmed.</summary>
    public int LOG_SIZE = 4000;

    /// <summary>Adds a line's key at the end; a log grown past its size loses its oldest lines.</summary>
    public void InsertLog(string textID)
    {
        if (NoSceneSaveData.Instance is not { } flags)
            return;
        flags.addStringListValue(SaveIDWithStringListValue.logIDs, textID);
        var log = flags.getStringListValue(SaveIDWithStringListValue.logIDs);
        if (log.Count <= LOG_SIZE)
            return;
        log.RemoveRange(0, Math.Min(TrimCount, log.Count));
        flags.setStringListValue(SaveIDWithStringListValue.logIDs, log);
    }

    /// <summary>The log itself, not a copy.</summary>
    public List<string> GetLogs() => NoSceneSaveData.Instance?.getStringListValue(SaveIDWithStringListValue.logIDs) ?? [];
}
